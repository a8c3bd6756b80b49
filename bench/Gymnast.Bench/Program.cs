// Benchmarks are run on demand: dotnet run -c Release --project bench/Gymnast.Bench -- <name>
return 0;
