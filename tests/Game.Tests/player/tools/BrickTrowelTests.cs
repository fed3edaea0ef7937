/*
 * Drives the wall-building tool through simulated key presses and timed waits, then checks the
 * house, the money and the tool's own state. Each test enters the house with the trowel in hand,
 * aims by standing and looking, and records the aimed section's middle before pressing Space,
 * because the insertion point is read live from the tool. Later checks probe that recorded middle
 * for a wall face and compare the balance with the starting 5000, from which one section takes
 * 100.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

public sealed class BrickTrowelTests
{
    static ToolWallBuilder Trowel => PlayerHead.instance!.GetTool<ToolWallBuilder>()!;

    static PlayerProfile Profile => GameManager.playerData.profile;

    static void HoldTheTrowel(float money = 5000)
    {
        EnterHouse();
        Profile.money = money;
        PlayerHead.instance!.SetActiveTool(Tool.WALL_BUILDER);
        Linger(0.2f);
    }

    /// <summary>
    /// The box is centred 1.5 m above the floor point and is not turned. It is wider along x than
    /// along z, so it suits sections that run along x.
    /// </summary>
    static BuildingBlock? WallFaceAt(Vector3 point) =>
        BuildingBlock.OverlapBoxForOneBlock(point + Vector3.Up * 1.5f, new(0.3f, 1.4f, 0.15f), Quaternion.Identity, BuildingBlock.standardWallTypes);

    [Fact]
    public void ATapPaysAndTheWallStandsWhenTheAnimationEnds() => Fresh.Run(() =>
    {
        HoldTheTrowel();
        StandAndLookAt(new(8.6f, 0, 0.6f), new(6.5f, 0, 1.55f));
        ExpectText("Click to build");
        var middle = Middle(Trowel.wallInsertionPosition, Trowel.horizontalWallInsertion);

        Press(Key.Space);
        Linger(0.1f);
        Assert.Equal(4900, Profile.money);
        // About 1.5 s after the tap the wall must still be missing, and 0.3 s later it must stand,
        // which brackets the end of the animation.
        Linger(1.4f);
        Assert.Null(WallFaceAt(middle));
        Linger(0.3f);
        Assert.NotNull(WallFaceAt(middle));
    });

    // Put away mid-build, the trowel finishes the section it was paid for, where it was paid for, even when it is taken up again at
    // once and aimed elsewhere.
    [Fact]
    public void APaidSectionIsBuiltWhereItWasPaidForOnce() => Fresh.Run(() =>
    {
        HoldTheTrowel();
        StandAndLookAt(new(8.6f, 0, 0.6f), new(6.5f, 0, 1.55f));
        var paid = Middle(Trowel.wallInsertionPosition, Trowel.horizontalWallInsertion);
        Press(Key.Space);
        Linger(0.3f);
        Assert.Equal(ToolBase.ActionState.Acting, Trowel.buildingState);

        PlayerHead.instance!.SetActiveTool(Tool.HANDS);
        PlayerHead.instance.SetActiveTool(Tool.WALL_BUILDER);
        StandAndLookAt(new(8.6f, 0, 0.6f), new(6.5f, 0, 0.55f));
        ExpectText("Click to build");
        var aimed = Middle(Trowel.wallInsertionPosition, Trowel.horizontalWallInsertion);
        // Guards the two checks below: if both aims gave one section, it could not be both built
        // and empty.
        Assert.True(Vector3.Distance(paid, aimed) > 0.5f);
        Linger(1.5f);

        Assert.NotNull(WallFaceAt(paid));
        Assert.Null(WallFaceAt(aimed));
        Assert.Equal(4900, Profile.money);
        Assert.Null(Trowel.paidSection);
    });

    /// <summary>
    /// The insertion point is the section's end with the higher coordinate, so the middle lies half
    /// a metre back: (7, 0, 1) along x gives (6.5, 0, 1).
    /// </summary>
    static Vector3 Middle(Vector3 point, bool horizontal) => point + (horizontal ? new Vector3(-0.5f, 0, 0) : new Vector3(0, 0, -0.5f));

    // In an order the trowel builds only the sections that the order's task lists; elsewhere the client is not happy and nothing is paid.
    [Fact]
    public void AnOrderRefusesASectionItDoesNotList() => Fresh.Run(() =>
    {
        HoldTheTrowel();
        Office.EnterOrder(new BuildWallsTaskData { wallsToAdd = [new(new Vector3(7, 0, 1), isHorizontal: true, isWallTop: false)] });
        StandAndLookAt(new(8.6f, 0, 0.6f), new(6.5f, 0, 1.55f));
        ExpectText("Click to build");
        var middle = Middle(Trowel.wallInsertionPosition, Trowel.horizontalWallInsertion);

        Press(Key.Space);
        // Outlasts a whole build, so a missing wall means refusal and not an unfinished animation.
        Linger(2);
        Assert.Null(WallFaceAt(middle));
        Assert.Equal("The customer wouldn't be happy", InformationDisplay.instance!.textComponent.Text);
        Assert.Equal(5000, Profile.money);

        // Looking a metre nearer in z picks the listed section, whose middle is (6.5, 0, 1).
        StandAndLookAt(new(8.6f, 0, 0.6f), new(6.5f, 0, 0.55f));
        Press(Key.Space);
        Linger(2);
        Assert.NotNull(WallFaceAt(new(6.5f, 0, 1)));
        Assert.Equal(4900, Profile.money);
    });

    // A tap while the paid section still fades in puts that section up at once and charges nothing more.
    [Fact]
    public void ATapDuringTheFadeFinishesThePaidSectionFirst() => Fresh.Run(() =>
    {
        HoldTheTrowel();
        StandAndLookAt(new(8.6f, 0, 0.6f), new(6.5f, 0, 1.55f));
        var paid = Middle(Trowel.wallInsertionPosition, Trowel.horizontalWallInsertion);
        Press(Key.Space);
        Linger(0.3f);
        PlayerHead.instance!.SetActiveTool(Tool.HANDS);
        PlayerHead.instance.SetActiveTool(Tool.WALL_BUILDER);
        Linger(0.1f);
        // The second tap only tests the early finish while a paid section is still pending.
        Assert.NotNull(Trowel.paidSection);

        Press(Key.Space);
        Play.Frames(2);
        Assert.NotNull(WallFaceAt(paid));
        Assert.Null(Trowel.paidSection);
        // Leaves time for a second charge to show if that tap had also started a new section.
        Linger(1.5f);
        Assert.Equal(4900, Profile.money);
    });
}

