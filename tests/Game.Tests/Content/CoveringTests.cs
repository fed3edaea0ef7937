namespace FreshCoat.Game.Tests;

public class CoveringTests
{
    sealed class Twins : CoveringRange
    {
        public override void Publish()
        {
            AddPaint("paint_twin_first", Color.Hex(0x123456));
            AddPaint("paint_twin_second", Color.Hex(0x123456));
        }
    }

    // A paint's texts are found by its colour, so a second paint of the same colour would silently take the first one's name.
    [Fact]
    public void ASecondPaintOfTheSameColourIsRefused() => Fresh.Run(() =>
    {
        var refusal = Assert.Throws<InvalidOperationException>(() => new Twins().Publish());
        Assert.Contains("paint_twin_first", refusal.Message);
    });
}
