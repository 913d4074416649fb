/*
 * Draws the leaderboard, the player's own row beneath it and the countdown to the crown.
 * Leaderboard rows arrive as changes: nickname and mass are rewritten only when flagged, while
 * colours are set each time. The own row appears when the player has a place but is not among the
 * listed rows. StartCrownCounter stores the starting time, and UpdateCrownCounter must then be
 * called repeatedly to move the count on and finally hide it.
 */
using System.Globalization;
using KelEngine.Extensions;
using KelEngine.GUI;
using Wildkin.Common.Records;
using Wildkin.Events.EventArgs;

namespace Wildkin.GUI;

public sealed partial class GUIGameState
{
    /// <summary>Shown while the status already has the player in the top ten and the board does not.</summary>
    private const int FIRST_UNLISTED_PLACE = 11;

    public readonly GUIOrientationObject leaderboardPanel = new();
    public readonly GUIOrientationText crownCounter = new();
    public readonly GUIOrientationObject leaderCrown = new();
    public readonly GUIOrientationObject playerLeaderboardNumberObject = new();
    public readonly GUIOrientationObject playerLeaderboardNicknameObject = new();
    public readonly GUIOrientationObject playerLeaderboardMassObject = new();
    public readonly GUIOrientationText playerLeaderboardNumberText = new();
    public readonly GUIOrientationText playerLeaderboardNicknameText = new();
    public readonly GUIOrientationText playerLeaderboardMassText = new();

    /// <summary>
    /// The three label arrays need at least this many entries, since the loops index them up to it.
    /// </summary>
    public int leaderboardSize = 10;
    public GUIOrientationText[] leaderboardNumbers = [];
    public GUIOrientationText[] leaderboardNicknames = [];
    public GUIOrientationText[] leaderboardScores = [];
    public Color leaderboardFirstNumberColor;
    public Color leaderboardOtherNumberColor;
    public Color leaderboardGeneralColor;
    public Color leaderboardMineColor;

    private bool _isCrownCounterStarted;
    private double _crownStartingTime;
    /// <summary>
    /// The value last written, or null before the first; it spares rewriting the label while the
    /// second is the same.
    /// </summary>
    private int? _shownCrownSeconds;

    private void ClearLeaderboard()
    {
        for (var i = 0; i < leaderboardSize; i++)
            ClearRow(i, leaderboardGeneralColor);
    }

    private void OnLeaderboardChanged(object? sender, LeaderboardEventArgs e)
    {
        // A null list counts as empty, so the rows are all cleared.
        var rows = e.value ?? [];
        var isListed = false;
        for (var i = 0; i < leaderboardSize; i++)
        {
            if (i < rows.Length)
                ShowRow(i, rows[i]);
            else
                ClearRow(i, leaderboardOtherNumberColor);
            // The length test comes first, so a short list is not read past its end. An own row
            // beyond leaderboardSize does not count as listed.
            isListed |= i < rows.Length && rows[i].isMine;
        }

        // At place 0 the own row is left untouched.
        if (_playerPlace != 0)
            ShowOwnRow(isListed);
        // Only the first row decides about the crown; an empty list or an unchanged flag leaves it
        // as it is.
        if (rows is [var leader, ..] && leader.IsHasCrownChanged())
            SetActive(leaderCrown, leader.hasCrown);
        SetActive(leaderboardPanel, true);
    }

    private void ShowRow(int index, in LeaderboardPlayerData row)
    {
        // An unflagged value keeps the text already in the label, so a row that was cleared stays
        // blank until its values are flagged as changed.
        if (row.IsNicknameChanged())
            SetText(leaderboardNicknames[index], row.nickname);
        if (row.IsMassChanged())
            SetText(leaderboardScores[index], row.mass.FormatWithSpaces());

        var numberColor = index == 0 ? leaderboardFirstNumberColor : leaderboardOtherNumberColor;
        SetColor(leaderboardNumbers[index], row.isMine ? leaderboardMineColor : numberColor);
        SetColor(leaderboardNicknames[index], row.isMine ? leaderboardMineColor : leaderboardGeneralColor);
        SetColor(leaderboardScores[index], row.isMine ? leaderboardMineColor : leaderboardGeneralColor);
    }

    private void ClearRow(int index, Color numberColor)
    {
        SetText(leaderboardNicknames[index], "");
        SetText(leaderboardScores[index], "");
        SetColor(leaderboardNumbers[index], numberColor);
    }

    private void ShowOwnRow(bool isListed)
    {
        SetActive(playerLeaderboardNumberObject, !isListed);
        SetActive(playerLeaderboardNicknameObject, !isListed);
        SetActive(playerLeaderboardMassObject, !isListed);
        // The status and the board can disagree for a while: at place 7 with 10 rows and no own
        // row among them, 11 is shown. The field itself is overwritten, not just the label.
        if (!isListed && _playerPlace <= leaderboardSize)
            _playerPlace = FIRST_UNLISTED_PLACE;
        SetText(playerLeaderboardNumberText, _playerPlace.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Also ends the count: a false flag hides the label and stops the updates.
    /// </summary>
    private void StartCrownCounter(object? sender, FlagEventArgs e)
    {
        ShowCrownCounter(e.flag);
        if (!e.flag)
            return;

        // The count reads the crown time from the start on: the second more that its very first instant is worth never shows.
        _crownStartingTime = Time.Now;
        ShowCrownSeconds((int)MathF.Ceiling(Config.PlayerConfig.timeToLeadershipCrown));
    }

    private void ShowCrownCounter(bool isShown)
    {
        _isCrownCounterStarted = isShown;
        crownCounter.Set(static (label, isActive) => label.Object.SetActive(isActive), isShown);
    }

    private void UpdateCrownCounter()
    {
        if (!_isCrownCounterStarted)
            return;

        // The added second and the cast below together round up. With a crown time of 30, 0.4
        // seconds in leaves 30.6 and shows 30; at 30.5 it leaves 0.5 and shows 0. The counter
        // hides once 31 seconds have passed.
        var left = Config.PlayerConfig.timeToLeadershipCrown + _crownStartingTime - Time.Now + 1;
        if (left < 0)
        {
            ShowCrownCounter(false);
            return;
        }

        ShowCrownSeconds((int)left);
    }

    private void ShowCrownSeconds(int seconds)
    {
        // 65 seconds reads "1:05", as the seconds are padded to two digits.
        if (seconds != _shownCrownSeconds)
            SetText(crownCounter, FormattableString.Invariant($"{seconds / 60}:{seconds % 60:00}"), "CrownCounterSetter");
        _shownCrownSeconds = seconds;
    }
}
