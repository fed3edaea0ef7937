using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

public sealed class BrickTrowelTests
{
    static ToolWallBuilder Trowel => PlayerHead.instance!.toolWallBuilder!;

    static PlayerProfile Profile => GameManager.playerData.profile;

    static void HoldTheTrowel(float money = 5000)
    {
        EnterHouse();
        Profile.money = money;
        PlayerHead.instance!.SetActiveTool(Tool.WALL_BUILDER);
        Linger(0.2f);
    }

    static BuildingBlock? WallFaceAt(Vector3 point) =>
        BuildingBlock.OverlapBoxForOneBlock(point + Vector3.Up * 1.5f, new(0.3f, 1.4f, 0.15f), Quaternion.Identity, BuildingBlock.standardWallTypes);

    [Fact]
    public void ATapPaysAndTheWallStandsWhenTheAnimationEnds() => Fresh.Run(() =>
    {
        HoldTheTrowel();
        StandAndLookAt(new(8.6f, 0, 0.6f), new(6.5f, 0, 1.55f));
        ExpectText("Tap to build");
        var (point, horizontal) = (Trowel.wallInsertionPosition, Trowel.horizontalWallInsertion);

        Press(Key.Space);
        Linger(0.1f);
        Assert.Equal(4900, Profile.money);
        Linger(1.4f);
        Assert.Null(WallFaceAt(point + (horizontal ? new Vector3(-0.5f, 0, 0) : new Vector3(0, 0, -0.5f))));
        Linger(0.3f);
        Assert.NotNull(WallFaceAt(point + (horizontal ? new Vector3(-0.5f, 0, 0) : new Vector3(0, 0, -0.5f))));
    });
}
