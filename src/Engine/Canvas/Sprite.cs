namespace FreshCoat.Engine;

// TODO: a picture for the canvas.
public sealed class Sprite : Asset;
