namespace Twinpath.KillCampaign;

/// <summary>Reads what a growing text file gained since the last look; starts over when the file was rotated.</summary>
public sealed class FileTail(string path)
{
    private long offset = File.Exists(path) ? new FileInfo(path).Length : 0;

    public string ReadNew()
    {
        try
        {
            using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            if (fs.Length < offset) offset = 0;
            fs.Seek(offset, SeekOrigin.Begin);
            using var reader = new StreamReader(fs);
            var text = reader.ReadToEnd();
            offset = fs.Position;
            return text;
        }
        catch (FileNotFoundException) { return ""; }
        catch (DirectoryNotFoundException) { return ""; }
    }
}
