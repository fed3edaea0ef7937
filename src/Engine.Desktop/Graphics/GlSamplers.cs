/*
 * Hands out GL sampler objects, which hold wrapping and filtering apart from the textures
 * themselves. For looks one up by the settings that matter and makes it on first use, so textures
 * with equal settings share it. The renderer binds the result beside each texture and calls Unbind
 * before Skia takes over.
 */
using Silk.NET.OpenGL;

namespace FreshCoat.Engine.Desktop;

/// <summary>One sampler for each way of reading a texture.</summary>
sealed class GlSamplers(GL gl, bool isSoftware)
{
    /// <summary>
    /// Unbind clears just this many units, so it must grow if a pass reads more textures.
    /// </summary>
    const int Units = 8;
    const float Anisotropy = 8;

    // In software, anisotropy makes a frame three times as dear. Leaning to the larger mipmap wins back some sharpness for nothing.
    const float SharpeningBias = -0.6f;

    readonly Dictionary<(TextureWrap Wrap, TextureFilter Filter, int MipLimit, bool Sharp), uint> samplers = [];
    readonly bool hasAnisotropy = gl.IsExtensionPresent("GL_EXT_texture_filter_anisotropic");

    public uint For(Texture texture)
    {
        // The mip limit is part of the key, so a change of quality picks another sampler at the
        // next draw.
        var key = (texture.Wrap, texture.Filter, Quality.TextureMipLimit, Sharp: hasAnisotropy && !isSoftware);
        if (!samplers.TryGetValue(key, out uint sampler))
            samplers[key] = sampler = Make(key.Wrap, key.Filter, key.TextureMipLimit, key.Sharp);
        return sampler;
    }

    public void Unbind()
    {
        for (uint unit = 0; unit < Units; unit++)
            gl.BindSampler(unit, 0);
    }

    uint Make(TextureWrap wrap, TextureFilter filter, int mipLimit, bool sharp)
    {
        uint sampler = gl.GenSampler();
        var edges = wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        var near = filter == TextureFilter.Point ? GLEnum.Nearest : GLEnum.Linear;
        // Only shrinking can use mipmaps; GL accepts no mipmap filter for magnifying.
        var far = filter == TextureFilter.Mipmapped ? GLEnum.LinearMipmapLinear : near;
        gl.SamplerParameter(sampler, SamplerParameterI.WrapS, (int)edges);
        gl.SamplerParameter(sampler, SamplerParameterI.WrapT, (int)edges);
        gl.SamplerParameter(sampler, SamplerParameterI.MagFilter, (int)near);
        gl.SamplerParameter(sampler, SamplerParameterI.MinFilter, (int)far);
        if (filter != TextureFilter.Mipmapped)
            return sampler;

        // A limit of 1 bars level 0, so a texture 1024 wide is read at 512 or less.
        if (mipLimit > 0)
            gl.SamplerParameter(sampler, SamplerParameterF.MinLod, mipLimit);
        if (sharp)
            gl.SamplerParameter(sampler, SamplerParameterF.MaxAnisotropy, Anisotropy);
        else
            gl.SamplerParameter(sampler, SamplerParameterF.LodBias, SharpeningBias);
        return sampler;
    }
}
