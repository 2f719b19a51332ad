using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Twinpath.Fuzz;

/// <summary>A web server on 127.0.0.1 that answers every request with 404 and remembers the first line of each:
/// a hostile picture that names it shows whether drawing the picture went on the network. It listens only on
/// loopback, reads at most a few kilobytes a connection, and stops with the fuzz tool.</summary>
public static class LoopbackProbe
{
    private static readonly ConcurrentQueue<string> Requests = new();
    private static readonly Lazy<int> Port = new(Start);

    public static string Address => $"http://127.0.0.1:{Port.Value}";

    /// <summary>True when a request naming <paramref name="marker"/> arrived.</summary>
    public static bool Saw(string marker) => Requests.Any(r => r.Contains(marker, StringComparison.Ordinal));

    private static int Start()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        new Thread(() => Serve(listener)) { IsBackground = true, Name = "loopback probe" }.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    private static void Serve(TcpListener listener)
    {
        while (true)
        {
            using var client = listener.AcceptTcpClient();
            try
            {
                client.ReceiveTimeout = client.SendTimeout = 2000;
                var stream = client.GetStream();
                var buffer = new byte[4096];
                var n = stream.Read(buffer, 0, buffer.Length);
                Requests.Enqueue(Encoding.ASCII.GetString(buffer, 0, n).Split('\n')[0]);
                stream.Write("HTTP/1.0 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"u8);
            }
            catch (Exception e) when (e is IOException or SocketException) { }
        }
    }
}
