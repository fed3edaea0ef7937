namespace FreshCoat.Game;

/// <summary>Deals the numbers below a count so that each comes once before any comes again.</summary>
sealed class ShuffleBag(int count)
{
    readonly List<int> undealt = [.. Enumerable.Range(0, count)];
    bool isFirstRound = true;

    public int Draw(bool firstRoundInOrder = false)
    {
        var position = firstRoundInOrder && isFirstRound ? 0 : Rng.Range(0, undealt.Count);
        var drawn = undealt[position];
        undealt.RemoveAt(position);
        if (undealt.Count == 0)
        {
            undealt.AddRange(Enumerable.Range(0, count));
            isFirstRound = false;
        }
        return drawn;
    }
}
