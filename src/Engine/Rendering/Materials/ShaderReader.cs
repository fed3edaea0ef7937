/*
 * Turns the text of one shader file into a Shader. ReadLines appends plain lines to the GLSL of
 * the current pass and hands '@' lines to Obey, which runs an include back through ReadLines and
 * leaves pass state to WithState. Uniforms gather apart from the passes and are put in front of
 * each one at the end. The fields hold the progress of a single read, so each file needs its own
 * reader.
 */
using System.Globalization;
using System.Text;

namespace FreshCoat.Engine;

/// <summary>Reads a shader file: GLSL, with directives on the lines that begin with '@'.</summary>
sealed class ShaderReader(string assetName, Func<string, string> readInclude)
{
    readonly Shader shader = new(assetName);
    readonly List<ShaderPass> passes = [];
    readonly StringBuilder uniforms = new();
    ShaderPass pass = new();
    ShaderPass? shared;
    Stages stages = Stages.Both;

    [Flags]
    enum Stages { Vertex = 1, Fragment = 2, Both = Vertex | Fragment }

    public Shader Read(string text)
    {
        ReadLines("@include common\n" + text);
        passes.Add(pass);
        shader.Passes = [.. passes.Select(Complete)];
        return shader;
    }

    /// <summary>
    /// Runs after the last line, so a property declared in a late pass reaches the earlier ones
    /// too.
    /// </summary>
    ShaderPass Complete(ShaderPass read) =>
        read with { VertexSource = uniforms + read.VertexSource, FragmentSource = uniforms + read.FragmentSource };

    void ReadLines(string text)
    {
        foreach (string line in text.Split('\n'))
        {
            if (!line.StartsWith('@'))
            {
                AddCode(line, stages);
                continue;
            }

            try
            {
                Obey(line.Split("//")[0].Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
            }
            catch (Exception error) when (error is ArgumentException or FormatException)
            {
                // A bad line in an include has already become an InvalidDataException, which the
                // filter lets through, so the message names the innermost line.
                throw new InvalidDataException($"Shader {assetName}: cannot read \"{line.Trim()}\".", error);
            }
        }
    }

    void Obey(string[] words)
    {
        switch (words)
        {
            case ["@name", var name]:
                shader.Name = name;
                break;
            case ["@tag", var tag, var value]:
                shader.Tags[tag] = value;
                break;
            case ["@keywords", .. var keywords]:
                // Union keeps first-seen order and drops repeats: A B followed by B C gives A B C.
                // The order matters, since Shader.VariantOf takes a keyword's bit from its index,
                // here 1, 2 and 4.
                shader.Keywords = [.. shader.Keywords.Union(keywords)];
                break;
            // Once a pass has begun the guard fails, and WithState sets the queue of that pass
            // instead.
            case ["@queue", var queue] when shared is null:
                shader.Queue = (int)Number(queue);
                break;
            case ["@animated"]:
                shader.IsAnimated = true;
                uniforms.AppendLine("uniform float _Time;");
                break;
            case ["@float", var name, var value]:
                Declare("float", name, new Vector4(Number(value), 0, 0, 0));
                break;
            case ["@color" or "@vector", var name, var x, var y, var z, var w]:
                Declare("vec4", name, new Vector4(Number(x), Number(y), Number(z), Number(w)));
                break;
            case ["@texture", var name, var fallback]:
                DeclareTexture(name, fallback);
                break;
            case ["@include", var name]:
                ReadLines(readInclude(name));
                stages = Stages.Both;
                break;
            case ["@varying", var type, var name]:
                AddCode($"out {type} {name};", Stages.Vertex);
                AddCode($"in {type} {name};", Stages.Fragment);
                break;
            case ["@varying", "centroid", var type, var name]:
                AddCode($"centroid out {type} {name};", Stages.Vertex);
                AddCode($"centroid in {type} {name};", Stages.Fragment);
                break;
            case ["@vertex" or "@fragment"]:
                stages = Named<Stages>(words[0][1..]);
                break;
            case ["@pass", _] or ["@pass", _, "optional"]:
                BeginPass(words[1], optional: words.Length == 3);
                break;
            default:
                pass = WithState(words);
                break;
        }
    }

    /// <summary>
    /// A directive that accepts a property name writes both the state and its link, so a fixed word
    /// in a pass also cancels a link inherited from the common part.
    /// </summary>
    ShaderPass WithState(string[] words) => words switch
    {
        ["@queue", var queue] => pass with { Queue = (int)Number(queue) },
        ["@blend", var source, var destination] => pass with
        {
            State = pass.State with { Source = Fixed<BlendFactor>(source), Destination = Fixed<BlendFactor>(destination) },
            SourceFrom = Linked(source),
            DestinationFrom = Linked(destination),
        },
        ["@cull", var mode] => pass with { State = pass.State with { Cull = Fixed<CullMode>(mode) }, CullFrom = Linked(mode) },
        ["@depth-write", var on] => pass with { State = pass.State with { WritesDepth = Fixed<bool>(on) }, WritesDepthFrom = Linked(on) },
        ["@depth-test", var test] => pass with { State = pass.State with { DepthTest = Named<DepthTest>(test) } },
        ["@depth-bias", var bias] => pass with { State = pass.State with { DepthBias = Number(bias) } },
        ["@color-write", var on] => pass with { State = pass.State with { WritesColor = bool.Parse(on) } },
        ["@stencil", var use] => pass with { State = pass.State with { Stencil = Named<StencilUse>(use) } },
        _ => throw new FormatException("There is no such directive."),
    };

    // What stands before the first pass is common to all of them.
    void BeginPass(string name, bool optional)
    {
        if (shared is null)
            shared = pass;
        else
            passes.Add(pass);
        pass = shared with { Name = name, IsOptional = optional };
        stages = Stages.Both;
    }

    void AddCode(string line, Stages to) => pass = pass with
    {
        VertexSource = to.HasFlag(Stages.Vertex) ? $"{pass.VertexSource}{line}\n" : pass.VertexSource,
        FragmentSource = to.HasFlag(Stages.Fragment) ? $"{pass.FragmentSource}{line}\n" : pass.FragmentSource,
    };

    // Declaring a property again only changes its default.
    void Declare(string type, string name, Vector4 value)
    {
        if (shader.Properties.Add(name))
            uniforms.AppendLine(CultureInfo.InvariantCulture, $"uniform {type} {name};");
        shader.Defaults.SetVector(name, value);
    }

    void DeclareTexture(string name, string fallback)
    {
        Declare("sampler2D", name, default);
        Declare("vec4", name + "_ST", new Vector4(1, 1, 0, 0));
        shader.Defaults.SetTexture(name, fallback switch
        {
            "white" => Texture.White,
            "black" => Texture.Black,
            "clear" => Texture.Clear,
            _ => throw new FormatException("A texture's stand-in is white, black or clear."),
        });
    }

    static PropertyId? Linked(string word) => word.StartsWith('_') ? (PropertyId)word : default(PropertyId?);

    /// <summary>
    /// A linked word yields the default here, which ShaderPass.StateFor replaces with the
    /// material's number.
    /// </summary>
    static T Fixed<T>(string word) where T : struct =>
        Linked(word) is not null ? default : typeof(T) == typeof(bool) ? (T)(object)bool.Parse(word) : Named<T>(word);

    /// <summary>
    /// Hyphens go and case is ignored, so one-minus-src-alpha reads as OneMinusSrcAlpha.
    /// </summary>
    static T Named<T>(string word) where T : struct => Enum.Parse<T>(word.Replace("-", ""), ignoreCase: true);

    /// <summary>
    /// The invariant culture reads 0.5 alike on systems that write decimals with a comma.
    /// </summary>
    static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);
}
