using System.Globalization;

namespace Zorv.Bot.Play;

/// <summary>
/// A visit to the weapon page between levels, as a sensible player makes it: look down the list, take the
/// owned weapon of the highest combat power (one the level has beaten twice makes way for the next, unless that is far weaker), spend the coins on its levels, raise its quality when its
/// level is capped and the cards allow, and go back to the hub.
/// </summary>
internal sealed class WeaponShop(BotSenses senses)
{
    const string Page = "MenuView/Pager/Content/Page1";
    const string Viewport = Page + "/List/Viewport", Rows = Viewport + "/Content";
    const string Buttons = Page + "/InfoPanel/Buttons";
    const string LevelUp = Buttons + "/btnUpLevel", Price = LevelUp + "/txtPrice", QualityUp = Buttons + "/btnUpQuality";
    const string WeaponName = Page + "/InfoPanel/txtName";
    const string Coins = "MenuView/Top/btnCoins/Chip/txtValue";
    const string QualityWindowClose = "UpQualityView/BG/btnClose";
    const int MostDrags = 10, MostPurchases = 300;
    const decimal FallbackShare = 0.25m;

    readonly List<WeaponRowView> _rows = [];

    /// <summary>A visit; a weapon in <paramref name="beatenWith"/> has lost this level twice and is passed over while another is owned.</summary>
    public IEnumerable<Engine.Scripting.ScriptCommand> Visit(IReadOnlySet<string> beatenWith)
    {
        var reader = senses.Reader;
        yield return senses.Act("click MenuView/Bottom/Tabs/btn1 5");
        yield return senses.Act("wait 0.6");

        var seen = new Dictionary<string, WeaponRowView>();
        for (int drag = 0; drag <= MostDrags; drag++)
        {
            int before = seen.Count;
            foreach (var row in VisibleRows()) seen[row.Name] = row;
            if (drag > 0 && seen.Count == before) break;
            foreach (var step in Scroll(-420)) yield return step;
        }
        var strongest = Strongest(seen.Values, _ => true);
        // A gun the level has beaten twice makes way for another only if that one is not far weaker.
        var other = Strongest(seen.Values, row => !beatenWith.Contains(row.Name));
        var best = other is not null && strongest is not null && other.Power >= strongest.Power * FallbackShare ? other : strongest;

        for (int drag = 0; best is not null && drag <= MostDrags + 2; drag++)
        {
            if (VisibleRows().Find(row => row.Name == best.Name) is { } shown)
            {
                // A tap on an owned weapon's picture carries it and shows it in the panel above.
                var at = reader.WindowPoint(shown.Picture);
                yield return senses.Act(string.Create(CultureInfo.InvariantCulture, $"tap {at.X:0} {at.Y:0}"));
                yield return senses.Act("wait 0.5");
                break;
            }
            foreach (var step in Scroll(420)) yield return step;
        }

        bool qualityTried = false;
        for (int bought = 0; bought < MostPurchases; bought++)
        {
            if (reader.CanPress(LevelUp))
            {
                if (!ShortNumber.TryParse(reader.Text(Coins), out decimal coins) || !ShortNumber.TryParse(reader.Text(Price), out decimal price) || coins < price) break;
                yield return senses.Act("click " + LevelUp);
                yield return senses.Act("wait 0.25");
                continue;
            }
            if (qualityTried || !reader.CanPress(QualityUp)) break;
            // At the level cap: the quality raise, if the cards and diamonds are there; its window is closed after.
            qualityTried = true;
            yield return senses.Act("click " + QualityUp);
            yield return senses.Act("wait 0.8");
            if (reader.Shows("UpQualityView")) yield return senses.Act("click " + QualityWindowClose + " 10");
            yield return senses.Act("wait 0.4");
        }
        senses.CarriedWeapon = reader.Text(WeaponName) ?? senses.CarriedWeapon;
        yield return senses.Act("click MenuView/Bottom/Tabs/btn2 5");
        yield return senses.Act("wait 0.6");
    }

    IEnumerable<Engine.Scripting.ScriptCommand> Scroll(int dy)
    {
        if (senses.Reader.Visible(Viewport) is not { } viewport) yield break;
        yield return new FingerTo(senses.Line("finger-to list"), senses.Reader.WindowPoint(viewport));
        yield return senses.Act(string.Create(CultureInfo.InvariantCulture, $"drag 0 {dy} 0.3"));
        yield return senses.Act("wait 0.6");
    }

    static WeaponRowView? Strongest(IEnumerable<WeaponRowView> rows, Func<WeaponRowView, bool> allowed)
    {
        WeaponRowView? best = null;
        foreach (var row in rows)
            if (row.Owned && allowed(row) && (best is null || row.Power > best.Power || (row.Power == best.Power && row.Equipped))) best = row;
        return best;
    }

    /// <summary>The rows whose middle shows inside the list's window, read as a player reads them.</summary>
    List<WeaponRowView> VisibleRows()
    {
        _rows.Clear();
        var reader = senses.Reader;
        if (reader.Visible(Rows) is not { } content || reader.Visible(Viewport)?.GetComponent<Engine.UI.RectTransform>() is not { } window) return _rows;
        foreach (var row in content.Children)
        {
            if (!row.ActiveInHierarchy || row.GetComponent<Engine.UI.RectTransform>() is not { } rect) continue;
            var middle = rect.WorldCenter;
            if (!window.ContainsWorldPoint(new Vector2(middle.X, middle.Y))) continue;
            if (row.Find("txtWeaponName") is not { } name || row.Find("btnWeapon") is not { } picture) continue;
            bool owned = row.Find("UnLocked") is { ActiveSelf: true };
            bool equipped = owned && row.Find("UnLocked/imgEqued") is { ActiveSelf: true };
            ShortNumber.TryParse(row.Find("txtFighting") is { } power ? reader.TextOf(power) : null, out decimal combat);
            _rows.Add(new WeaponRowView(reader.TextOf(name) ?? "", owned, equipped, combat, picture));
        }
        return _rows;
    }
}
