namespace Gymnast.Bench;

/// <summary>
/// The menu map in the window against the bare Raylib-cs program drawing the same characters, meshes and UI: the
/// scenes benchmark's "Map" alone (<see cref="ScenesRun"/>). Needs a display:
///   xvfb-run -a -s '-screen 0 1920x1080x24' dotnet run -c Release --project bench/Gymnast.Bench -- map [--frames N] [--rounds N] [--pictures DIR]
/// </summary>
public sealed class MapFrameRun : ITimedRun
{
    public string Name => "map";

    public int Run(string[] args) => new ScenesRun().Run(["Map", .. args]);
}
