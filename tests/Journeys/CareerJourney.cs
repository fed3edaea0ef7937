using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>
/// A career from an empty data folder: the three tutorial orders and the office, rewards, an order finished early, tool upgrades and
/// the profile.
/// </summary>
public sealed partial class CareerJourney : Journey
{
    public override bool IsShowcase => true;

    public override Action[] Sittings => [.. TutorialSittings, .. ToolSittings, .. ProfileSittings];

    // TODO: the three tutorials, the office, the reward options and the early finish.
    static Action[] TutorialSittings => [];
}
