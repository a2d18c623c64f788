using CarBattle.Core;
using Engine.Maths;

namespace CarBattle.Parent.Ads;

/// <summary>
/// Which apps the house-ad list, its posters and the top panel show, from a configuration and the store edition.
/// Random draws come from the game's seeded random source, so a seeded run repeats.
/// </summary>
public static class AdSelection
{
    /// <summary>What random mode chose: posters and icons in display order (null when not built this time).</summary>
    public sealed record RandomLists(List<int>? Posters, List<int>? Icons);

    /// <summary>
    /// Random mode: with a poster count of at least 4, the posters (items flagged for posters, the own id left out)
    /// trimmed at random to the count and shuffled to the front, and the icons of the edition likewise. Counts are
    /// clamped to the list lengths, so a short list is shuffled whole and an empty one is left empty.
    /// </summary>
    public static RandomLists BuildRandom(AdMessage message, ExportType edition, int ownId)
    {
        int posterCount = message.PosterNum;
        if (posterCount < 4) return new RandomLists(null, null);
        var posters = message.ADItemMessages.Where(i => i.RandomAdPoster && i.AppID != ownId).Select(i => i.AppID).ToList();
        TrimAndShuffle(posters, posterCount);

        List<int>? icons = null;
        if (AdEdition.IconCount(edition, message) is { } iconCount)
        {
            icons = message.ADItemMessages.Where(i => i.RandomAd && !string.IsNullOrEmpty(AdEdition.StoreField(edition, i))).Select(i => i.AppID).ToList();
            icons.RemoveAll(id => id == ownId);
            Engine.Diagnostics.Log.Info(icons.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
            TrimAndShuffle(icons, iconCount);
        }
        return new RandomLists(posters, icons);
    }

    /// <summary>Drops random elements down to <paramref name="count"/>, then moves a random element to the front that many times.</summary>
    public static void TrimAndShuffle(List<int> list, int count)
    {
        count = Math.Max(0, count);
        while (list.Count > count) list.RemoveAt(Rng.Range(0, list.Count));
        if (list.Count == 0) return;
        int moves = Math.Min(count, list.Count);
        for (int i = 0; i < moves; i++) MoveToFront(list, Rng.Range(0, list.Count));
    }

    /// <summary>As many times as the list is long, a random element moves to the front.</summary>
    public static void Shuffle(List<int> list)
    {
        for (int i = 0; i < list.Count; i++) MoveToFront(list, Rng.Range(0, list.Count));
    }

    private static void MoveToFront(List<int> list, int index)
    {
        int value = list[index];
        list.RemoveAt(index);
        list.Insert(0, value);
    }

    /// <summary>Fixed mode: the first poster, or the second when the first is the game's own; 0 for none.</summary>
    public static int FixedTarget(AdMessage message, int ownId)
    {
        var list = message.PosterList;
        if (list.Count == 0) return 0;
        if (list[0] != ownId) return list[0];
        return list.Count > 1 ? list[1] : 0;
    }

    /// <summary>The icons the list view shows: random mode's list, or the edition's fixed list; empty when none was built.</summary>
    public static List<int> Icons(AdMessage message, ExportType edition, List<int>? randomIcons) =>
        message.Type != 0 ? randomIcons ?? new List<int>() : AdEdition.IconList(edition, message) ?? new List<int>();

    /// <summary>
    /// The posters the carousel shows for one opening of the view: a copy of the chosen list without the game's
    /// own id (every occurrence), trimmed to <see cref="AdMessage.PosterNum"/>. Working on a copy keeps the
    /// configuration the same for the next opening.
    /// </summary>
    public static List<int> PostersForOpening(AdMessage message, List<int>? randomPosters, int ownId)
    {
        var source = message.Type != 0 ? randomPosters ?? new List<int>() : message.PosterList;
        var posters = source.Where(id => id != ownId).ToList();
        if (posters.Count > message.PosterNum) posters.RemoveRange(message.PosterNum, posters.Count - message.PosterNum);
        return posters;
    }

    /// <summary>
    /// The top panel's app ids: the general lists when the configuration says so, else the list of the game's own
    /// unit for the edition; fixed lists in order, smart lists shuffled; the general lists never show the own id.
    /// </summary>
    public static List<int> TopAppIds(AiAdMessage message, ExportType edition, int ownId)
    {
        if (message._GeneralMode)
        {
            var general = (message._GeneralAdType != 0 ? message._GeneralFixedAdList : message._GeneralSmartAdList).Where(id => id != ownId).ToList();
            if (message._GeneralAdType == 0) Shuffle(general);
            return general;
        }
        var own = message.ADUnitMessages.FirstOrDefault(u => u.AppID == ownId);
        if (own is null || AdEdition.TopList(edition, own, message.Type != 0) is not { } chosen) return new List<int>();
        var ids = chosen.ToList();
        if (message.Type == 0) Shuffle(ids);
        return ids;
    }

    /// <summary>The units of the first <c>MaxNum</c> ids, every unit of each id in unit order; empty with fewer ids.</summary>
    public static List<AdUnitMessage> TopUnits(AiAdMessage message, List<int> appIds)
    {
        var units = new List<AdUnitMessage>();
        if (appIds.Count < message.MaxNum) return units;
        for (int j = 0; j < message.MaxNum; j++) units.AddRange(message.ADUnitMessages.Where(u => u.AppID == appIds[j]));
        return units;
    }
}
