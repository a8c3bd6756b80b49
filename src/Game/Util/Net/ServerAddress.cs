namespace Gymnast.Util.Net;

/// <summary>The address of a server: a host name or address and a port, printed "ip:port".</summary>
public class ServerAddress
{
    public string ip = "";
    public int port;

    public override string ToString() => $"{ip}:{port}";
}
