using System.Numerics;
using Twinpath.Platform;

namespace Twinpath.Screens;

// The tree of the records card: a row per record (name at the start edge, value at the end), the best times by
// board height, and the reset with its question.
public sealed partial class RecordsPanel
{
    /// <summary>The board heights the levels use, each with a best-time row.</summary>
    public static readonly int[] BoardHeights = [6, 8, 10, 12, 14];

    private const float RowStep = 76;
    private const float FirstRowY = -520;
    private const float BestHeadingY = 55;

    /// <summary>Fills a dialog card (its title and close control already on it) and ties it to the menu's control
    /// that opens it.</summary>
    public static RecordsPanel Build(Panel panel, GameObject card, Button open, Button close)
    {
        var records = panel.GameObject.AddComponent<RecordsPanel>();
        records.Panel = panel;
        records.ButtonOpen = open;
        records.ButtonClose = close;
        panel.Back = close;

        string[] counted = ["statslevels", "statsmatches", "statshints", "statsshuffles", "statstime", "statsdailyrun", "statsdailybest"];
        for (var i = 0; i < counted.Length; i++)
            records.Values.Add(Row(card, counted[i], FirstRowY + i * RowStep, records));

        var heading = UIFactory.Label(card, "TextBestTimes", English("statsbest"), new Vector2(0, BestHeadingY),
            new Vector2(800, 70), 44, Theme.Pause, bold: true);
        UIFactory.Localize(heading, "statsbest");
        foreach (var (rows, i) in BoardHeights.Select((r, i) => (r, i)))
            records.BestValues.Add(Row(card, "statsboard", BestHeadingY + (i + 1) * RowStep, records, rows));

        records.ButtonReset = UIFactory.Localize(UIFactory.Button(card, "ButtonResetRecords", new Vector2(0, 640),
            new Vector2(660, 120), Theme.Hint, "restart", English("statsreset"), 60, 40), "statsreset");
        records.Question = UIFactory.Rect(card, "ResetQuestion", new Vector2(0, 620), new Vector2(840, 240));
        UIFactory.Localize(UIFactory.Label(records.Question, "TextResetAsk", English("statsresetask"), new Vector2(0, -60),
            new Vector2(820, 100), 38, Theme.TextDark), "statsresetask").Wrap = true;
        records.ButtonResetYes = UIFactory.Localize(UIFactory.Button(records.Question, "ButtonResetYes", new Vector2(-210, 60),
            new Vector2(360, 110), Theme.Bad, "check", English("statsresetyes"), 55, 40), "statsresetyes");
        records.ButtonResetNo = UIFactory.Localize(UIFactory.Button(records.Question, "ButtonResetNo", new Vector2(210, 60),
            new Vector2(360, 110), Theme.Good, "close", English("statsresetno"), 55, 40), "statsresetno");
        UIFactory.FollowReading(records.ButtonResetYes.GameObject);
        UIFactory.FollowReading(records.ButtonResetNo.GameObject);
        records.Question.SetActive(false);
        panel.Hide();
        return records;
    }

    /// <summary>A record's row: its name, read from the start edge, and its value at the end edge.</summary>
    private static Text Row(GameObject card, string key, float y, RecordsPanel records, int? rows = null)
    {
        var row = UIFactory.Rect(card, "Row_" + key + rows, new Vector2(0, y), new Vector2(820, RowStep));
        var name = UIFactory.Label(row, "TextName", English(key), new Vector2(-80, 0), new Vector2(660, RowStep - 6), 40,
            Theme.TextDark, align: TextAlignment.Left);
        if (rows is { } r) records.BestNames.Add((name, r));
        else UIFactory.Localize(name, key);
        var value = UIFactory.Label(row, "TextValue", "0", new Vector2(330, 0), new Vector2(160, RowStep - 6), 42,
            Theme.TextDark, bold: true, align: TextAlignment.Right);
        UIFactory.FollowReading(name.GameObject);
        UIFactory.FollowReading(value.GameObject);
        return value;
    }

    private static string English(string key) => DefaultTexts.Get(key);
}
