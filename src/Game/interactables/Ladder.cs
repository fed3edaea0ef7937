using System.Diagnostics.CodeAnalysis;

namespace FreshCoat.Game;

/// <summary>The house's one ladder, a piece of furniture that the player fetches, carries and climbs while it leans on something.</summary>
public sealed class Ladder : Component
{

    /// <summary>The product that a ladder is placed as.</summary>
    public const string PRODUCT = "ladder_01";

    [NotCopied] static Ladder? instanceValue;

    /// <summary>The ladder that stands in the house; none while it is carried.</summary>
    public static Ladder? instance
    {
        get
        {
            if (!IsStanding(instanceValue))
                instanceValue = Stage.FindAll<Ladder>().FirstOrDefault();
            return IsStanding(instanceValue) ? instanceValue : null;
        }
    }

    static bool IsStanding([NotNullWhen(true)] Ladder? ladder) => ladder.Exists() && ladder.Owner.Layer == PhysicsMasks.Furniture;

    /// <summary>Brings a ladder into the house.</summary>
    public static void SpawnLadder()
    {
        if (GameManager.assetBundleHandler?.LoadAsset<SceneObject>(BundleNames.PREFABS, PRODUCT) is { } template)
            instanceValue = PrefabLookup.Instantiate(template).Get<Ladder>();
    }
}
