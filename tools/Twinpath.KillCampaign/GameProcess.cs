using System.Diagnostics;
using System.Text;

namespace Twinpath.KillCampaign;

/// <summary>
/// One run of the real desktop game on the campaign's data folder, in a hidden window stepping a fixed 1/60 s as
/// fast as it can (a screenshot run that never reaches its frame count), until it is killed with SIGKILL.
/// </summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder output = new();

    public GameProcess(string desktopDll, string dataDir, int seed, bool autoplay)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        start.ArgumentList.Add(desktopDll);
        foreach (var a in new[] { "--data-dir", dataDir, "--seed", seed.ToString(), "--frames", "100000",
                     "--screenshot", Path.Combine(dataDir, "never.png") })
            start.ArgumentList.Add(a);
        if (autoplay) start.ArgumentList.Add("--autoplay");
        process = Process.Start(start) ?? throw new InvalidOperationException("dotnet could not be started");
        process.StandardInput.Close();
        process.OutputDataReceived += (_, e) => Keep(e.Data);
        process.ErrorDataReceived += (_, e) => Keep(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public bool HasExited => process.HasExited;

    /// <summary>What the game printed: its errors and warnings.</summary>
    public string Output
    {
        get { lock (output) return output.ToString(); }
    }

    private void Keep(string? line)
    {
        if (line == null) return;
        lock (output) output.AppendLine(line);
    }

    /// <summary>SIGKILL: the game gets no chance to tidy up.</summary>
    public void Kill()
    {
        try { process.Kill(); } catch (InvalidOperationException) { }
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
    }
}
