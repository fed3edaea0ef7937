/*
 * Loads each asset of each bundle and builds each defined scene, so that a failure becomes a
 * problem in the report under the name of what failed. It also counts the scene object templates.
 */
namespace FreshCoat.Dev;

/// <summary>Every asset and every scene can be built.</summary>
sealed class AssetCheck : IContentCheck
{
    public void Run(ContentReport report)
    {
        foreach (var bundle in AssetLibrary.Bundles)
        {
            foreach (var (type, name) in bundle.Contents.ToArray())
                report.Try($"{type.Name} \"{name}\"", () => bundle.Load(type, name));
        }

        foreach (var name in Stage.DefinedScenes.ToArray())
            report.Try($"Scene \"{name}\"", () => BuildWithoutWaking(name));

        report.Counts["templates"] = AssetLibrary.Bundles.Sum(bundle => bundle.Names<SceneObject>().Count());
    }

    static void BuildWithoutWaking(string sceneName)
    {
        var load = Stage.Load(sceneName);
        load.AllowActivation = false;
        // With activation held back, the wait is for the hold mark and not for completion.
        Play.Until(() => load.Progress >= SceneLoad.HoldProgress);
        Stage.Unload(load.Scene);
    }
}
