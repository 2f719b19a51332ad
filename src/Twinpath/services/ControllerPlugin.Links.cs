using System.Text.RegularExpressions;

namespace Twinpath.Services;

// The maker's pages outside the game. Every address comes from the deployment's settings: either whole
// ("InstagramPage", "StoreDeveloperPage") or as the account name and developer id the usual addresses are
// made from ("InstagramAccount", "StoreDeveloperId").
public sealed partial class ControllerPlugin
{
    /// <summary>The longest the Instagram app link may take before the web profile is opened as well.</summary>
    private const double InstagramAppLinkWait = 1.0;

    private static readonly Regex InstagramAccountForm = new("^[A-Za-z0-9._]{1,30}$");
    private static readonly Regex StoreDeveloperIdForm = new("^[0-9]{19}$");

    /// <summary>Whether the deployment gave each outbound link an address; a link without one is not offered.</summary>
    public bool HasFacebookPage => IsSet("FacebookPage");
    public bool HasInstagramPage => Checked("InstagramAccount", InstagramAccountForm) != null || IsSet("InstagramPage");
    public bool HasWebPage => IsSet("WebSite");
    public bool HasStorePage => Checked("StoreDeveloperId", StoreDeveloperIdForm) != null || IsSet("StoreDeveloperPage");
    public bool HasStoreListing => IsSet("StoreListing");
    public bool HasTermsOfUsePage => IsSet("TermsOfUsePage");

    private bool IsSet(string name) => Scene.Services.Setting(name).Trim().Length > 0;

    public void OpenFacebookPage() => OpenSetting("FacebookPage");

    /// <summary>The Instagram app's own profile link first, then the web profile, so the player lands on the
    /// profile whether or not the app is installed. The frame clock stands still within the call, so both open.</summary>
    public void OpenInstagramPage()
    {
        var services = Scene.Services;
        var account = Checked("InstagramAccount", InstagramAccountForm);
        var appLink = account != null ? "instagram://user?username=" + account : services.Setting("InstagramAppLink");
        var web = account != null ? "https://www.instagram.com/" + account : services.Setting("InstagramPage");
        var before = Scene.Time.SinceLoad;
        if (appLink.Length > 0) services.Opener.Open(appLink);
        if (Scene.Time.SinceLoad - before > InstagramAppLinkWait) return;
        Open("InstagramPage", web);
    }

    public void OpenWebPage() => OpenSetting("WebSite");

    public void OpenStorePage()
    {
        var id = Checked("StoreDeveloperId", StoreDeveloperIdForm);
        if (id != null) Open("StoreDeveloperId", "https://play.google.com/store/apps/dev?id=" + id);
        else OpenSetting("StoreDeveloperPage");
    }

    /// <summary>Opens the address held in the named setting; a deployment without it opens nothing.</summary>
    internal void OpenSetting(string name) => Open(name, Scene.Services.Setting(name));

    private void Open(string name, string address)
    {
        var services = Scene.Services;
        if (address.Length == 0)
        {
            services.Log.Warning($"no address is set for {name}; nothing opened");
            return;
        }
        services.Opener.Open(address);
    }

    /// <summary>The setting's value when it has the expected form; a malformed one is reported and not used.</summary>
    private string? Checked(string name, Regex form)
    {
        var value = Scene.Services.Setting(name);
        if (value.Length == 0) return null;
        if (form.IsMatch(value)) return value;
        Scene.Services.Log.Warning($"the setting {name} ('{value}') is not in its expected form; not used");
        return null;
    }
}
