/*
 * Works out on each call what a player may do with each skin, from the selected skin, the prices
 * and the rows in the skins table. GetSkinStates makes that map; selecting, buying and collecting
 * gifts check it through HasSkinIn before they write. A skin outside the map fails the check, so a
 * purchase never looks up the price of an unknown one.
 */
using static Wildkin.Common.Records.SkinSelectData;

namespace Wildkin.LocalServer.Accounts;

public sealed partial class Account
{
    internal const SkinID FIRST_SKIN = SkinID.piggy;

    /// <summary>Skins that are given away once the account is old enough, soonest first.</summary>
    private static readonly (SkinID Skin, TimeSpan Age)[] Gifts =
    [
        (SkinID.bear, TimeSpan.FromMinutes(10)),
        (SkinID.panda, TimeSpan.FromDays(3)),
    ];

    public SkinID SelectedSkin => (SkinID)Database.Find($"SELECT skin FROM accounts WHERE id = {Id}")!;

    public SkinsSelectData GetSkins() => Database.Transact(() => new SkinsSelectData
    {
        fuds = Fuds,
        skinsData = GetSkinStates().ToDictionary(skin => skin.Key, skin => new SkinSelectData { state = skin.Value }),
    });

    public bool TrySelectSkin(SkinID skin) => Database.Transact(() =>
        HasSkinIn(State.opened, skin) && Database.Execute($"UPDATE accounts SET skin = {skin} WHERE id = {Id}") == 1);

    public bool TryBuySkin(SkinID skin) => Database.Transact(() =>
        HasSkinIn(State.closed, skin) && TrySpend(SkinsInfo.SkinsData[skin].fudsToUnlock) && OpenSkin(skin));

    /// <summary>Opens and lists the gifts that have fallen due since the last call; then lists the next, with its wait.</summary>
    public List<SkinGift> CollectGifts() => Database.Transact(() =>
    {
        var gifts = new List<SkinGift>();
        foreach (var (skin, age) in Gifts.Where(gift => HasSkinIn(State.closed, gift.Skin)))
        {
            // An account one hour old has passed bear's 600 seconds, so the wait is 0 and it
            // opens; panda is still 259200 - 3600 = 255600 seconds away.
            var wait = (int)Math.Max(0, Created + (long)age.TotalSeconds - _store.Now);
            gifts.Add(new SkinGift(skin, IsOpen: wait == 0, wait));
            if (wait > 0)
                break;

            OpenSkin(skin);
        }

        return gifts;
    });

    private bool HasSkinIn(State state, SkinID skin) => GetSkinStates().TryGetValue(skin, out var actual) && actual == state;

    /// <summary>
    /// A second row for the same skin breaks the primary key and throws, so callers check for
    /// State.closed first.
    /// </summary>
    private bool OpenSkin(SkinID skin) => Database.Execute($"INSERT INTO skins VALUES ({Id}, {skin})") == 1;

    private int CountAffordableSkins()
    {
        var fuds = Fuds;
        // Each price is held against the whole balance: 100 fuds and two closed skins at 80 count
        // as two.
        return GetSkinStates().Count(skin => skin.Value == State.closed && SkinsInfo.SkinsData[skin.Key].fudsToUnlock <= fuds);
    }

    private Dictionary<SkinID, State> GetSkinStates()
    {
        var selected = SelectedSkin;
        var owned = Database.Query($"SELECT skin FROM skins WHERE account = {Id}", row => (SkinID)row.GetByte(0));
        // Selected wins over opened, so the current skin can be neither selected again nor bought.
        // Free skins are open without a row.
        return SkinsInfo.SkinsData.Where(skin => skin.Value.canBeSelectedByPlayer).ToDictionary(
            skin => skin.Key,
            skin => skin.Key == selected ? State.selected
                : skin.Value.fudsToUnlock == 0 || owned.Contains(skin.Key) ? State.opened
                : State.closed);
    }
}
