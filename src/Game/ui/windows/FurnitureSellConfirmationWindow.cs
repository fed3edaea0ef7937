namespace FreshCoat.Game;

/// <summary>Asks before the scanner sells something, and shows what it will fetch.</summary>
public sealed class FurnitureSellConfirmationWindow : ConfirmationWindow
{
    public required TextLabel amountText { get; init; }

    public FurnitureSellConfirmationWindow Amount(float amount)
    {
        amountText.Text = $"<sprite=\"money\" name=\"money\"> {StringUtils.FormatCurrency(amount)}";
        return this;
    }
}
