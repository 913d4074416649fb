using KelEngine.Extensions;
using static Wildkin.Controllers.HttpController;

namespace Wildkin.GUI;

/// <summary>One of the menu's lists of the best players.</summary>
public sealed class LeaderboardPanel : Component
{
    public LayoutGroup layoutGroup = null!;
    public SceneObject leaderboardPanel = null!;
    public SceneObject loadingPanel = null!;
    public RecordData[] records = [];

    // The rows are measured in a full list, and keep that height in a shorter one.
    protected override void OnFirstFrame()
    {
        SetLoading(false);
        foreach (var row in records)
            row.panel.SetActive(true);
        layoutGroup.ExpandsChildren = true;
        layoutGroup.RectTransform.RebuildLayout();
        layoutGroup.ExpandsChildren = false;
        SetLoading(true);
    }

    public void UpdateData(IList<LeaderboardUserData>? users)
    {
        if (users is null)
            return;

        SetLoading(false);
        foreach (var (place, row) in records.Index())
        {
            row.panel.SetActive(place < users.Count);
            if (place < users.Count)
                (row.nicknameText.Text, row.massText.Text) = (users[place].Nickname, users[place].Mass.FormatWithSpaces());
        }
    }

    private void SetLoading(bool isLoading)
    {
        leaderboardPanel.SetActive(!isLoading);
        loadingPanel.SetActive(isLoading);
    }

    /// <summary>One row of the list.</summary>
    public readonly record struct RecordData(SceneObject panel, Label nicknameText, Label massText);
}
