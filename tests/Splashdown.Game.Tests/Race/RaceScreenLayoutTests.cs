using Splashdown.Engine;
using Splashdown.Game.Race;

namespace Splashdown.Game.Tests.Race;

/// <summary>Where the race screens' parts land on a 720 x 1280 screen: nothing a player reads sits under something else.</summary>
public sealed class RaceScreenLayoutTests : RaceFixture
{
    private static Rect ScreenRect(string name) => GameObject.Find(name)!.GetComponent<RectTransform>()!.GetScreenRect();

    [Fact]
    public void TheLeadersCrown_SitsClearOfTheCashPill()
    {
        StartRace();
        Race.SetGame();
        Frames(2);
        Race.crown.SetActive(true);
        var crown = Race.crown.GetComponent<RectTransform>()!.GetScreenRect();
        var cash = Race.coinsText.transform.parent!.GetComponent<RectTransform>()!.GetScreenRect();
        Assert.False(crown.Overlaps(cash), $"crown {crown} under the cash pill {cash}");
        Assert.True(crown.Overlaps(ScreenRect("RankBadge")), "the crown should rest on the rank badge");
    }

    [Fact]
    public void GO_FitsInsideItsRing()
    {
        StartRace();
        Race.SetGame();
        Seconds(2.4);
        Assert.Equal("GO !", Race.timerText.text);
        Assert.True(EventSystem.Of(Host).DrawList.TryFindText("GO !", out var go));
        var ring = ScreenRect("Countdown");
        // A word across the middle of a round bubble stays inside it when it spans less than 80% of it.
        Assert.True(go.Rect.width < ring.width * 0.8f, $"GO ! is {go.Rect.width} px wide in a {ring.width} px ring");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void OnTheMenu_TheRidersFace_ShowsBetweenTheLevelCardAndTheNameCard(int character)
    {
        StartRun(seed: 7);
        Settings.SetInt("SelectedCharacter", character);
        Content.Scenes.GameScenes.RegisterAll(Host.Scenes);
        Host.LoadSceneNow(RaceScenes.First);
        Frames(3);
        var head = Race.characterAnim.GetBoneTransform(HumanBone.Head)!;
        // The top of the head, a hand above the head's pivot.
        var crownOfHead = Race.mainCamera.WorldToScreenPoint(head.position + (Vector3.up * 0.25f));
        var chin = Race.mainCamera.WorldToScreenPoint(head.position - (Vector3.up * 0.05f));
        var levels = ScreenRect("Levels");
        var name = ScreenRect("NameCard");
        Assert.True(crownOfHead.y > levels.yMax + 10f, $"the head's top at {crownOfHead.y:F0} is under the level card, which ends at {levels.yMax:F0}");
        Assert.True(chin.y < name.y - 60f, $"the chin at {chin.y:F0} is too near the name card at {name.y:F0}");
    }
}
