/*
 * Finds names in the compiled code that lead to nothing. LiteralFlow traces which string literals
 * can reach the last string parameter of each method in Lookups, and Run asks that entry's Exists
 * about each one. Names put together at run time are not followed, so they go unchecked.
 */
using Mono.Cecil;

namespace FreshCoat.Dev;

/// <summary>Every asset, scene, sound and text that the code asks for by name exists.</summary>
sealed class NameCheck : IContentCheck
{
    /// <summary>The methods that take a name, and how to tell whether the name is known.</summary>
    static readonly (string Type, string Method, string Kind, Func<string, MethodReference, bool> Exists)[] Lookups =
    [
        (nameof(AssetBundleHandler), nameof(AssetBundleHandler.LoadAsset), "asset", IsAsset),
        (nameof(AssetBundle), nameof(AssetBundle.Load), "asset", IsAsset),
        (nameof(Stage), nameof(Stage.Load), "scene", (name, _) => Stage.IsDefined(name)),
        (nameof(Shader), nameof(Shader.Find), "shader", (name, _) => Shader.All.Any(shader => shader.Name == name || shader.AssetName == name)),
        (nameof(Translations), nameof(Translations.Translate), "text", (key, _) => Translations.Source.Terms.ContainsKey(key)),
        ("SfxPlayer", "Play", "sound", IsSound),
        ("SfxPlayer", "GetClipByName", "sound", IsSound),
    ];

    public void Run(ContentReport report)
    {
        var flow = new LiteralFlow(typeof(GameManager).Assembly, typeof(Bundles).Assembly);
        var missing =
            from lookup in Lookups
            from use in flow.Reaching(lookup.Type, lookup.Method)
            where use.Literal.Text != "" && !lookup.Exists(use.Literal.Text, use.Callee)
            select $"{use.Literal.Where} names the {lookup.Kind} \"{use.Literal.Text}\", which does not exist.";
        // The same literal can reach several calls, or one method by several entries, and is told
        // once for each type that writes it.
        report.Problems.AddRange(missing.Distinct());
    }

    static bool IsSound(string name, MethodReference play) => Bundles.Data.Contains<SfxPlayer.Sfx>(name);

    static bool IsAsset(string name, MethodReference load)
    {
        // A call such as Load<SceneObject>("x") needs an asset of that name and type. Where the
        // call is not generic, or passes on a type parameter of its caller, the type is unknown
        // here and any asset of that name will do.
        var wanted = load is GenericInstanceMethod { GenericArguments: [{ IsGenericParameter: false } type] } ? type.Name : null;
        return AssetLibrary.Bundles.SelectMany(bundle => bundle.Contents)
            .Any(asset => asset.Name == name && (wanted is null || asset.Type.Name == wanted));
    }
}
