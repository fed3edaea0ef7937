namespace FreshCoat.Engine;

/// <summary>
/// A quad drawn along with a renderer, posed in that renderer's own axes. It is neither an object nor a material slot, so code that
/// measures, counts or recolours a model never meets it.
/// </summary>
public sealed record ContactShadow(Material Material, Matrix4x4 Pose);
