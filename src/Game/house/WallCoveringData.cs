namespace FreshCoat.Game;

// TODO: the colour, texture and kind of a covering.
public sealed class WallCoveringData;
