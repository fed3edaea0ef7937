/*
 * Compiles one shader pass, for one combination of keywords, into a linked GL program and feeds it
 * the values of each draw call. Build attaches both stages, and only a successful link reaches the
 * constructor, which asks the driver for the active uniforms and splits them into texture units
 * and plain values. SetUniforms then sends a value only when it differs from the one remembered
 * here. It uploads to whichever program is in use, so the caller must make this one current first.
 */
using Silk.NET.OpenGL;

namespace FreshCoat.Engine.Desktop;

/// <summary>One pass of a shader, compiled for one set of keywords.</summary>
sealed unsafe class GlProgram
{
    readonly GL gl;
    readonly Uniform[] uniforms;

    GlProgram(GL gl, uint handle)
    {
        (this.gl, Handle) = (gl, handle);
        List<Uniform> values = [];
        List<PropertyId> textures = [];
        // Uniform1 below writes to the program in use, so this one must be current before its
        // samplers get their units. It stays current afterwards, unknown to GlState, which
        // therefore has to forget its program after a build.
        gl.UseProgram(handle);
        for (uint i = 0; i < gl.GetProgram(handle, ProgramPropertyARB.ActiveUniforms); i++)
        {
            string name = gl.GetActiveUniform(handle, i, out _, out var type);
            int location = gl.GetUniformLocation(handle, name);
            if (type == UniformType.Sampler2D)
            {
                // A sampler's unit is its index in Textures: the first one found reads unit 0, the
                // second unit 1. The program keeps this, so it is set only once.
                gl.Uniform1(location, textures.Count);
                textures.Add(name);
            }
            else
            {
                values.Add(new Uniform(name, location, type));
            }
        }
        (uniforms, Textures) = ([.. values], [.. textures]);
    }

    public uint Handle { get; }

    /// <summary>The property that each texture unit reads.</summary>
    public PropertyId[] Textures { get; }

    /// <summary>Null, with the compiler's words in the log, when the source is faulty.</summary>
    public static GlProgram? Build(GL gl, Shader shader, ShaderPass pass, int variant)
    {
        // Bit n of the variant turns on keyword n: variant 5, binary 101, defines the first and
        // third keywords. GLSL wants #version before anything else, so the defines come after it.
        var defines = shader.Keywords.Where((_, bit) => (variant & 1 << bit) != 0).Select(keyword => $"#define {keyword}\n");
        string preamble = "#version 330 core\n" + string.Concat(defines);
        uint handle = gl.CreateProgram();
        string complaints = Attach(gl, handle, ShaderType.VertexShader, preamble + pass.VertexSource)
            + Attach(gl, handle, ShaderType.FragmentShader, preamble + pass.FragmentSource);
        gl.LinkProgram(handle);
        // A stage that failed to compile also makes the link fail, so this one check covers both
        // stages.
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) != 0)
            return new GlProgram(gl, handle);

        Log.Error($"Shader {shader.AssetName}, pass \"{pass.Name}\", does not compile:\n{complaints}{gl.GetProgramInfoLog(handle)}");
        gl.DeleteProgram(handle);
        return null;
    }

    public void SetUniforms(in DrawCall call)
    {
        // By reference, so that Set stores the new value in the array and not in a copy.
        foreach (ref var uniform in uniforms.AsSpan())
        {
            if (uniform.Type == UniformType.FloatMat4)
                Set(ref uniform, call.GetMatrix(uniform.Property));
            else
                Set(ref uniform, call.GetVector(uniform.Property));
        }
    }

    void Set(ref Uniform uniform, Matrix4x4 value)
    {
        if (uniform.Matrix == value)
            return;

        // Rows here are columns there, so "matrix * vector" in a shader is "vector * matrix" in the engine.
        uniform.Matrix = value;
        gl.UniformMatrix4(uniform.Location, 1, transpose: false, &value.M11);
    }

    void Set(ref Uniform uniform, Vector4 value)
    {
        if (uniform.Vector == value)
            return;

        uniform.Vector = value;
        if (uniform.Type == UniformType.Float)
            gl.Uniform1(uniform.Location, value.X);
        else
            gl.Uniform4(uniform.Location, value.X, value.Y, value.Z, value.W);
    }

    static string Attach(GL gl, uint program, ShaderType stage, string source)
    {
        uint compiled = gl.CreateShader(stage);
        gl.ShaderSource(compiled, source);
        gl.CompileShader(compiled);
        gl.AttachShader(program, compiled);
        string complaints = gl.GetShaderInfoLog(compiled);
        // An attached shader is only marked for deletion here and goes when the program does.
        gl.DeleteShader(compiled);
        return complaints;
    }

    /// <summary>A float, vec4 or mat4 with the value that the program now holds, which starts as zero.</summary>
    record struct Uniform(PropertyId Property, int Location, UniformType Type)
    {
        public Vector4 Vector;
        public Matrix4x4 Matrix;
    }
}
