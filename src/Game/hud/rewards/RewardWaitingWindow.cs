namespace FreshCoat.Game;

// TODO: the time until the reward.
public sealed class RewardWaitingWindow : MobileWindow;
