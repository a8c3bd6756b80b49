using Gymnast.Tools.ShippedDb;

// ShippedDb build <source folder> <database file>   builds the shipped database from schema.sql and rows/*.json
// ShippedDb save-loop <data folder> <assets folder>  saves state rows until killed, printing "<id> <n>" after each save
try
{
    return args switch
    {
        ["build", var source, var output] => ShippedDbBuilder.Build(source, output),
        ["save-loop", var data, var assets] => SaveLoop.Run(data, assets),
        _ => Usage(),
    };
}
catch (Exception e)
{
    Console.Error.WriteLine("ShippedDb: " + e.Message);
    return 1;
}

static int Usage()
{
    Console.Error.WriteLine("usage: ShippedDb build <source folder> <database file> | save-loop <data folder> <assets folder>");
    return 2;
}
