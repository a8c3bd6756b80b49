// The framework's own task factory, not the thread-pool one the implicit usings bring in.
global using TaskFactory = Gymnast.Core.TaskFactory;
// The wiring and start-up chain that most fixtures boot through.
global using Gymnast.Composition;
