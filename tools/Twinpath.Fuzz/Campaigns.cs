/*
 * Keeps one shared instance per listed campaign in a fixed order and looks them up by name.
 */
namespace Twinpath.Fuzz;

public static class Campaigns
{
    public static readonly IReadOnlyList<Campaign> All =
    [
        new StoreCampaign(), new LevelFileCampaign(), new LanguageCampaign(), new SettingsCampaign(),
        new PayloadCampaign(), new CommandLineCampaign(), new FileTrickCampaign(), new EmojiPackageCampaign(),
        new PhraseModelCampaign(), new PictureCampaign(), new WindowCampaign(), new DamagedStoreCampaign(),
        new TwoGamesCampaign(), new OutputsCampaign(), new DrawnArtCampaign(),
    ];

    /// <summary>
    /// The match is exact and case-sensitive; an unknown name gives null.
    /// </summary>
    public static Campaign? Named(string name) => All.FirstOrDefault(c => c.Name == name);
}
