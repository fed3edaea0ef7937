using Newtonsoft.Json;

namespace FreshCoat.Game;

/// <summary>The reward option that the player chose for a finished order.</summary>
public enum SelectedReward { None, Reward1, Reward2, Reward3 }

public sealed partial class PlayerProfile
{
    /// <summary>An order from the moment it is taken until it is paid for, and the rules of that payment.</summary>
    [JsonObject(MemberSerialization.OptIn)]
    public sealed class ActiveOrderData : IHouseAccount
    {
        public const int COMPLETE = 100;

        const int UNFINISHED_PENALTY_PERCENT = 15;
        const float REWARD2_FACTOR = 1.2f;
        const float REWARD3_FACTOR = 1.5f;
        const long REWARD2_HEAD_START_SECONDS = 13500;

        /// <summary>In per cent.</summary>
        [JsonProperty("a3")] public int progress { get; set; }

        /// <summary>Seconds in the order's house while it was incomplete.</summary>
        [JsonProperty("b3")] public float playingTime { get; set; }

        /// <summary>When the reward is due, in Unix seconds; 0 until the order is finished.</summary>
        [JsonProperty("c3")] public long rewardTime { get; set; }
        [JsonProperty("d3")] public SelectedReward selectedReward { get; set; }
        [JsonProperty("e3")] public int coinsPaid { get; set; }

        /// <summary>A character for each task, "1" once the task has paid its level progress.</summary>
        [JsonProperty("f3")] public string? tasksLookup { get; set; }
        [JsonProperty("g3")] public string? hash { get; set; }
        [JsonProperty("h3")] public float renovationCost { get; set; }
        [JsonProperty("i3")] public float purchasedFurnitureValue { get; set; }
        [JsonProperty("j3")] public float soldFurnitureValue { get; set; }
        [JsonProperty("k3")] public bool revertedCoinsPaymentForReward { get; set; }

        public static long CalculateRewardTimeLeft(long rewardTime, SelectedReward selectedOption) =>
            rewardTime - (selectedOption == SelectedReward.Reward2 ? REWARD2_HEAD_START_SECONDS : 0) - UnixTime.now;

        public static float CalculateReward(float baseReward, int orderProgress, SelectedReward selectedOption, float modifier)
        {
            var share = (orderProgress < COMPLETE ? orderProgress - UNFINISHED_PENALTY_PERCENT : orderProgress) / 100f;
            var reward = selectedOption switch
            {
                SelectedReward.Reward2 => MathF.Round(baseReward * REWARD2_FACTOR),
                SelectedReward.Reward3 => MathF.Round(baseReward * REWARD3_FACTOR),
                _ => baseReward,
            };
            return share * reward * modifier;
        }

        public long GetRewardTimeLeft() => CalculateRewardTimeLeft(rewardTime, selectedReward);

        public bool IsWaitingForReward() => rewardTime > 0 && GetRewardTimeLeft() > 0;

        public float GetRewardMoney(OrderData orderData, float modifier) => Scale(orderData.rewardMoney, modifier);

        public int GetRewardCoins(OrderData orderData, float modifier) => (int)Scale(orderData.rewardCoins, modifier);

        public bool AdditionalRewardRequirementsMet(OrderData orderData) =>
            orderData.timeLimit > 0 && playingTime <= orderData.timeLimit && progress >= COMPLETE;

        public float GetAdditionalRewardMoney(OrderData orderData, float modifier) =>
            AdditionalRewardRequirementsMet(orderData) ? Scale(orderData.additionalRewardMoney, modifier) : 0;

        public int GetAdditionalRewardCoins(OrderData orderData, float modifier) =>
            AdditionalRewardRequirementsMet(orderData) ? (int)Scale(orderData.additionalRewardCoins, modifier) : 0;

        float Scale(float baseReward, float modifier) => CalculateReward(baseReward, progress, selectedReward, modifier);
    }
}
