/*
 * Photographs the catalogue's openings, chosen by the prefixes of their names, first as their
 * templates stand and then with their opening animations played out.
 */
namespace FreshCoat.Dev;

/// <summary>Doors, frames, windows and stairs, shut and open.</summary>
sealed class OpeningsSheet : ISheet
{
    static readonly string[] Prefixes = ["door_", "wall_frame_", "garage_door_", "window_", "balcony_", "american_", "arched_", "curtains_", "stairs_", "wall_bar_"];

    public string Name => "openings";

    public void Draw(string folder)
    {
        var names = Catalogue.Records.Keys.Where(name => Prefixes.Any(name.StartsWith)).ToList();
        // Opened returns null for a template without animators, and OfType drops those nulls.
        ContactSheet.Save(folder, Name, names.Select(ContactSheet.Portrait).Concat(names.Select(Opened).OfType<(string, Texture)>()));
    }

    /// <summary>The template with its leaves swung and its sashes opened, as their clips leave them.</summary>
    static (string, Texture)? Opened(string name)
    {
        // Playing the animators changes the object, so it is done on a copy and the loaded
        // template stays shut.
        var copy = Bundles.Templates.Load<SceneObject>(name)!.Copy();
        var animators = copy.GetAllInChildren<Animator>(includeInactive: true);
        if (animators.Count == 0)
            return null;

        foreach (var animator in animators)
        {
            // Time 1 is the end of the clip. An animator with none of these states is left as it
            // is.
            if (animator.Graph.States.FirstOrDefault(state => state.Name is "door_open" or "open" or "opening") is { } opening)
                animator.Play(opening.Name, 1);
        }
        return ($"{name} open", new PhotoStudio(ContactSheet.CellWidth, ContactSheet.CellHeight) { Yaw = 200 }.Photograph(copy));
    }
}
