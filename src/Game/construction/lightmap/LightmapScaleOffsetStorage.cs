using Kind = FreshCoat.Game.RoomsLightmapper.BuildingBlockLightMappingType;

namespace FreshCoat.Game;

/// <summary>The lightmap atlas and, for each kind of surroundings, the scale and offset that lead a block's UVs to its cell.</summary>
public sealed class LightmapScaleOffsetStorage
{
    readonly Vector4[] entries = new Vector4[(int)Kind.Unnown];

    public Texture? lightmap { get; init; }

    public Vector4 this[Kind kind]
    {
        get => entries[(int)kind];
        set => entries[(int)kind] = value;
    }
}
