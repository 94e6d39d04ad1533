namespace Tarrow.Levels;

public sealed partial class PriductNew
{
    private IOrderBubble? _bubble;

    /// <summary>What an order picture shows.</summary>
    public RestaurantManager.Recipes? RecipeInNeedFrame { get; private set; }

    /// <summary>The picture of an ordered dish of the current restaurant. It takes no clicks.</summary>
    public static PriductNew CreateInNeedFrame(RestaurantManager.Recipes recipe, IOrderBubble bubble)
    {
        var order = new PriductNew(RestaurantManager.GetKitchenTemplate(Services.City, Services.Kitchen))
        {
            RecipeInNeedFrame = recipe,
            _bubble = bubble,
            Name = recipe.ToString(),
            CatchesPointer = false,
            // Each dish that the bubble reveals comes with all its layers, in the frame that has them, rather than
            // leaving the bubble empty, or a bun without its filling, while they are rasterised.
            IsDrawnWhole = true,
        };
        order._components.AddRange(recipe.Ingredients);
        order._picture.ShowLayers(order._components);
        return order;
    }

    /// <summary>Puts the picture in the middle of a slot, as large as the slot's size allows.</summary>
    public void UpdateTargetNeedFrame(Node slot)
    {
        _picture.FitInto(slot.Size);
        Size = slot.Size;
        slot.Add(this);
    }

    public void OpenInNeedFrame()
    {
        Show();
        Body.Scaled(0.2f).ScaleTo(1, 0.25, Ease.OutBack);
    }

    public void ActiveInNeedFrame() => ActiveProduct = true;

    private void RemoveInNeedFrame()
    {
        AudioManager.Instance.PlaySoundHappyCustomer();
        _bubble?.PositiveResultFinish(this);
        Destroy();
    }
}
