namespace FreshCoat.Game;

/// <summary>
/// Sells what it is aimed at. Its screen shows what the object would fetch; a tap, or for doors, windows, blinds and what hangs on a
/// door the house screen's sell button, starts a short scan, after which the object dissolves under a laser and the money is paid.
/// Garbage can be scanned away too, and is worth something only to the best scanner.
/// </summary>
public sealed partial class ToolScanner : ToolBase
{
    public const string ACTION_PARAMETER = "action";
    public const string SPEED_PARAMETER = "speed";
    const string TEXT_SELL_FOR = "Sell for";
    const string NO_PRICE = "---";
    public const string TEXT_WHAT_IT_IS_FOR = "Scanner_sells_what_it_is_aimed_at";
    const int BEST_SCANNER_LEVEL = 5;
    const float GARBAGE_PRICE_WITH_BEST_SCANNER = 25;

    /// <summary>The least price that the screen tells apart from nothing.</summary>
    const float LEAST_PRICE_SHOWN = 0.01f;

    // No price is below 0, so the first one aimed at always differs from this.
    const float NO_PRICE_SHOWN = -1;

    const float SELL_BUTTON_PULSE = 1.2f;
    const float SELL_BUTTON_PULSE_SECONDS = 0.25f;

    ActionState selling;
    Furniture? sellTargetFurnitureScript;
    float displayedSellPrice = NO_PRICE_SHOWN;
    bool isSellable;
    bool sellingConfirmed;
    TweenData.Handle sellButtonAnimation;

    /// <summary>What the ray last met; a door stays it while it swings.</summary>
    public SceneObject? currentRaycastTarget { get; private set; }

    /// <summary>What a sale would take away: the aimed object, or the product or heap it belongs to.</summary>
    public SceneObject? sellTarget { get; private set; }

    /// <summary>Selling the aimed object, begun with a tap or the sell button; a refused sale waits as the press did.</summary>
    public ActionState sellingState => selling;

    /// <summary>How far the scan has come, from 0 to 1.</summary>
    public float sellingProgress { get; private set; }

    public float sellPrice { get; private set; }

    /// <summary>Whether only the house screen's sell button sells the target, as a tap would open a door or a window.</summary>
    public bool isSellableUsingButton { get; private set; }

    /// <summary>Whether the order lets the target go.</summary>
    public bool canSellTaskObject { get; private set; }

    public bool hasChildFurnitureThatShouldNotBeSold { get; private set; }

    /// <summary>Whether the player is asked first, as what stands on the target would be sold with it.</summary>
    public bool sellRequiresConfirmation { get; private set; }

    /// <summary>Whether a sale is under way, from the tap to the payment.</summary>
    public bool isLoadingSelling { get; private set; }

    /// <summary>The tool's animation, with the bool "action" and the float "speed".</summary>
    public Animator? toolAnimator { get; init; }

    /// <summary>The selling animation, whose length sets how long a scan takes.</summary>
    public AnimationClip? actionClip { get; init; }

    /// <summary>The price on the scanner's screen. Its colour is also the laser's.</summary>
    public WorldText? priceText { get; init; }

    static int scannerLevel => LevelOf(Tool.SCANNER);

    bool isGarbage => sellTarget is { Layer: PhysicsMasks.Garbage };

    protected override void OnStart() => UpdateDisplayedSellPrice(0);

    public override void UpdateTool()
    {
        base.UpdateTool();
        if (IsTargetSwinging())
        {
            if (isSellable)
                UpdateSellingState();
            return;
        }

        var head = playerHead?.Owner ?? Owner;
        if (!Physics.Raycast(head.Position, head.Forward, range, PhysicsMasks.RaycastToolScanner, out var hit, Triggers.Ignore))
        {
            if (currentRaycastTarget is not null)
                ResetActionState();
            HintWhatItIsFor(null);
            return;
        }

        if (hit.Owner != currentRaycastTarget)
        {
            ResetActionState();
            UpdateTargetAndDisplay(hit.Owner);
        }
        if (isSellable)
            UpdateSellingState();
        HintWhatItIsFor(hit.Owner);
    }

    // Aimed at a bare wall, floor or ceiling the scanner does nothing, so it says what it does instead, unless a hint for another
    // tool has the place.
    void HintWhatItIsFor(SceneObject? target)
    {
        var bare = !isSellable && target is { Layer: PhysicsMasks.BuildingBlocks };
        if (bare && additionalInformationText is null)
            (additionalInformationText, additionalReplaceText, additionalInformationType) = (TEXT_WHAT_IT_IS_FOR, null, ActionIndicator.InfoType.Tool);
        else if (!bare && additionalInformationText == TEXT_WHAT_IT_IS_FOR)
            (additionalInformationText, additionalReplaceText, additionalInformationType) = (null, null, ActionIndicator.InfoType.None);
    }

    // A swinging leaf lets rays through, so a tap that opens the door would lose it at once, and with it the sell button that the
    // tap points out. The door stays the target until it has swung.
    bool IsTargetSwinging() => currentRaycastTarget?.GetInParents<Door>() is { } door && door.IsAnimating();

    void UpdateSellingState()
    {
        switch (selling)
        {
            case ActionState.Idle or ActionState.Pressed:
                ShowSellHint();
                // The tap only asks: the sale, which the sell button asks for too, begins or is refused in SellTarget.
                if (Tapped(ref selling))
                {
                    selling = ActionState.Pressed;
                    OnTap();
                }
                break;
        }
    }

    // What the sell button sells, a tap only points the button out; while it still pulses, a tap does nothing.
    void OnTap()
    {
        if (!isSellableUsingButton)
            SellTarget();
        else if (sellButtonAnimation.data is null && houseScreen?.sellObjectButton is { } button)
        {
            sellButtonAnimation = Tween.Scale(button.Owner, new Vector3(SELL_BUTTON_PULSE), SELL_BUTTON_PULSE_SECONDS).SetLoopPingPong(1).GetHandle();
            selling = ActionState.Idle;
        }
        else if (houseScreen?.sellObjectButton is null)
            selling = ActionState.Idle;
    }

    void ShowSellHint()
    {
        if (isSellableUsingButton)
            return;

        var text = isGarbage && scannerLevel < BEST_SCANNER_LEVEL ? ActionIndicator.TEXT_THROW_AWAY : ActionIndicator.TEXT_SELL;
        actionIndicator?.SetPrimaryText(text, ActionIndicator.InfoType.Information);
    }

    /// <summary>Works out what the aimed object is, whether and how it can be sold, and what it fetches.</summary>
    void UpdateTargetAndDisplay(SceneObject newTarget)
    {
        sellTarget = currentRaycastTarget = newTarget;
        if (newTarget.Layer == PhysicsMasks.Garbage)
            EvaluateGarbage(newTarget);
        else if (!EvaluateFurniture(newTarget))
            return;

        if (isSellable)
            UpdateDisplayedSellPrice(sellPrice);
    }

    void EvaluateGarbage(SceneObject aimed)
    {
        var top = aimed;
        while (top.Parent is { Layer: PhysicsMasks.Garbage } above)
            top = above;

        sellTarget = top;
        sellPrice = scannerLevel < BEST_SCANNER_LEVEL ? 0 : GARBAGE_PRICE_WITH_BEST_SCANNER;
        isSellable = !(top.Tag == ObjectTags.VACUUMABLE && top.GetInParents<VacuumableObjectsGroup>() is not null);
        canSellTaskObject = GameManager.orderHandler?.CanPerformTask(OrderTaskData.Type.TakeOutTrash, top) != false;
    }

    // False when there is nothing to sell and nothing more to show.
    bool EvaluateFurniture(SceneObject aimed)
    {
        if (FindCatalogueFurniture(aimed) is not { data: { } record } furniture)
        {
            sellTarget = null;
            return false;
        }

        var target = furniture.Owner;
        (sellTarget, sellTargetFurnitureScript) = (target, furniture);
        sellPrice = furniture.CalculateSellPrice(includeChildren: true, skipRounding: false);
        isSellable = record.sellable;

        if (IsHangingOnAimedDoor(target))
            isSellableUsingButton = isSellable;
        else if (target.Layer == PhysicsMasks.Furniture && target.Tag is ObjectTags.HOUSE_INSIDE_CORNER or ObjectTags.HOUSE_OUTSIDE_CORNER)
        {
            (sellTarget, isSellable) = (null, false);
            return false;
        }
        else if (target.Layer == PhysicsMasks.DoorBoundings || Door.HasWallFrameTag(target))
        {
            var isFree = target.GetInChildren<Door>() is not { } door || !door.IsBlocked();
            isSellable = isSellableUsingButton = isFree && furniture.IsFloorUnderDoor();
        }
        else if (Window.HasWindowBlindTag(target))
            isSellableUsingButton = isSellable;
        else if (target.Layer == PhysicsMasks.Windows || Window.HasWindowTag(target))
        {
            sellPrice += WindowFittingsSellPrice(target);
            isSellableUsingButton = isSellable;
        }

        EvaluateOrder(target, furniture);
        houseScreen?.sellObjectButton?.Owner.Active = isSellableUsingButton;
        return true;
    }

    void EvaluateOrder(SceneObject target, Furniture furniture)
    {
        var orders = GameManager.orderHandler;
        canSellTaskObject = orders?.CanPerformFurnishTask(FurnishTaskData.Action.Remove, target) != false;
        if (!canSellTaskObject)
            return;

        hasChildFurnitureThatShouldNotBeSold = orders is not null && furniture.HasChildFurnitureThatShouldNotBeSold();
        if (!hasChildFurnitureThatShouldNotBeSold)
            sellRequiresConfirmation = furniture.HasChildFurnitureToSell() && orders?.orderData?.ContainsObject(target, excludeFinished: true) != true;
    }

    /// <summary>The nearest catalogue product at or above the object.</summary>
    static Furniture? FindCatalogueFurniture(SceneObject aimed)
    {
        for (var at = aimed; at is not null; at = at.Parent)
        {
            if (at.Get<Furniture>() is { data: not null } furniture)
                return furniture;
        }
        return null;
    }

    // Something hung on a door goes with the sell button, as a tap on it would open the door.
    bool IsHangingOnAimedDoor(SceneObject target)
    {
        if (target.Layer != PhysicsMasks.Furniture || Door.HasWallFrameTag(target))
            return false;

        var head = playerHead?.Owner ?? Owner;
        const int BEHIND = PhysicsMasks.RaycastToolScanner & ~PhysicsMasks.FurnitureMask;
        return Physics.Raycast(head.Position, head.Forward, range, BEHIND, out var behind, Triggers.Ignore)
            && behind.Owner.Layer == PhysicsMasks.Doors && target.Parent == behind.Owner;
    }

    // A window is sold with its curtains and the blinds on its panes.
    static float WindowFittingsSellPrice(SceneObject window)
    {
        var price = 0f;
        if (Window.GetCurtainOfWindow(window)?.Get<Furniture>() is { } curtains)
            price += curtains.CalculateSellPrice(includeChildren: true, skipRounding: false);
        foreach (var pane in window.Children)
        {
            foreach (var fitting in pane.Children)
            {
                if (fitting.Active && Window.HasWindowBlindTag(fitting) && fitting.Get<Furniture>() is { } blind)
                {
                    price += blind.CalculateSellPrice(includeChildren: true, skipRounding: false);
                    break;
                }
            }
        }
        return price;
    }

    /// <summary>Writes the price on the scanner's screen, or dashes when there is nothing to be had.</summary>
    void UpdateDisplayedSellPrice(float priceToDisplay)
    {
        var tolerance = MathF.Max(1e-6f * MathF.Max(MathF.Abs(priceToDisplay), MathF.Abs(displayedSellPrice)), 8 * float.Epsilon);
        if (MathF.Abs(priceToDisplay - displayedSellPrice) < tolerance)
            return;

        priceText?.Text = priceToDisplay < LEAST_PRICE_SHOWN
            ? NO_PRICE
            : $"{LocalizationUtils.GetTranslation(TEXT_SELL_FOR)}\n{StringUtils.FormatCurrency(priceToDisplay)}";
        displayedSellPrice = priceToDisplay;
    }

    /// <summary>Stops a scan and forgets the target.</summary>
    public override void ResetActionState()
    {
        toolAnimator?.SetBool(ACTION_PARAMETER, false);
        loadingIndicator?.Hide();
        actionIndicator?.Clear();
        houseScreen?.sellObjectButton?.Owner.Active = false;
        (currentRaycastTarget, sellTarget, sellTargetFurnitureScript) = (null, null, null);
        (selling, sellingProgress, sellPrice) = (ActionState.Idle, 0, 0);
        (isSellable, isSellableUsingButton, canSellTaskObject) = (false, false, false);
        (hasChildFurnitureThatShouldNotBeSold, sellRequiresConfirmation, sellingConfirmed) = (false, false, false);
        UpdateDisplayedSellPrice(0);
    }
}
