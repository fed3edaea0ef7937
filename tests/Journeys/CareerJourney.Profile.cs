namespace FreshCoat.Journeys;

public sealed partial class CareerJourney
{
    // TODO: the profile tab's name, avatar and flag, kept over a restart.
    static Action[] ProfileSittings => [];
}
