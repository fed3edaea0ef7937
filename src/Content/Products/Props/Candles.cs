/*
 * Models a candle with a separate flame part, then hands that flame and a puff of smoke to the
 * Candle component, which works them.
 */
using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>Pillar candles on a brass dish, lit and blown out with the action button.</summary>
sealed class Candles : ProductRange
{
    const double Wax = 0.045, Tall = 0.16;

    public override void Publish() =>
        Add("candle_pillar", 12, OnSurface(DecorationOther).With(SetUp), Pillar, Ceramic.White, Ceramic.Sand, Painted.Red);

    static Shape Pillar(Finish wax) =>
    [
        Cylinder(Wax + 0.025, 0.008).In(Metal.Brass),
        Lathe((0, 0.008), (Wax, 0.008), (Wax, Tall - 0.006), (Wax - 0.008, Tall), (0.006, Tall - 0.008), (0, Tall - 0.008)).In(wax),
        Cylinder(0.0018, 0.014, 0).Up(Tall - 0.01).In(Painted.Black),
        Lathe(Contour.Through((0, 0), (0.007, 0.008), (0.004, 0.022), (0, 0.034)).Smooth(2)).Up(Tall + 0.002).In(Glow.Warm).AsPart("flame"),
    ];

    static void SetUp(SceneObject candle)
    {
        var flame = candle.Find("flame")!;
        PropParts.Flame(flame, new Vector3(0, 0.012f, 0), 0.022f).PlaysOnEnable = true;
        // The candle starts unlit. Since the particles play on enable, switching this object on is
        // enough to start them. The smoke hangs from the candle instead, so it can still show once
        // the flame is off.
        flame.Active = false;
        candle.Add(new Candle { fire = flame, smoke = PropParts.Smoke(candle, new Vector3(0, (float)Tall + 0.01f, 0), 0.02f) });
    }
}
