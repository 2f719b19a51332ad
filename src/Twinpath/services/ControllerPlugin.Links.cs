namespace Twinpath.Services;

// The maker's pages outside the game. Every address is a deployment setting; nothing is built in.
public sealed partial class ControllerPlugin
{
    public void OpenFacebookPage() => OpenSetting("FacebookPage");

    /// <summary>The Instagram app's own profile link first (when the deployment has one), then the web profile,
    /// so the player lands on the profile whether or not the app is installed.</summary>
    public void OpenInstagramPage()
    {
        var services = Scene.Services;
        var appLink = services.Setting("InstagramAppLink");
        if (appLink.Length > 0) services.Opener.Open(appLink);
        OpenSetting("InstagramPage");
    }

    public void OpenWebPage() => OpenSetting("WebSite");

    public void OpenStorePage() => OpenSetting("StoreDeveloperPage");

    /// <summary>Opens the address held in the named setting; a deployment without it opens nothing.</summary>
    internal void OpenSetting(string name)
    {
        var services = Scene.Services;
        var address = services.Setting(name);
        if (address.Length == 0)
        {
            services.Log.Warning($"no address is set for {name}; nothing opened");
            return;
        }
        services.Opener.Open(address);
    }
}
