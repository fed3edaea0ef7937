namespace FreshCoat.Journeys;

public sealed partial class CareerJourney
{
    // TODO: a tool's badge, its upgrade and a look selected.
    static Action[] ToolSittings => [];
}
