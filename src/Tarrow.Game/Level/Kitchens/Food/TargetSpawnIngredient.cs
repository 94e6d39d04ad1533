namespace Tarrow.Levels;

/// <summary>An endless supply of one ingredient.</summary>
public sealed class TargetSpawnIngredient : KitchenObject
{
    private readonly Kitchen _kitchen;

    internal TargetSpawnIngredient(Kitchen kitchen, IngredientTemplate template)
    {
        (_kitchen, Template, Name, RawIngredient) = (kitchen, template, template.TechName, template.NeedsCooking);
        ReachOver(Cutout.PaintedArea(Body.Add(new Picture(template.Look("source"))).Key));
    }

    public IngredientTemplate Template { get; }

    public IngredientEnum IngredientEnum => Template.Kind;

    /// <summary>What it gives must be cooked first.</summary>
    public bool RawIngredient { get; }

    public override void OnPointerDown() => OnClicked();

    public void OnClicked()
    {
        Body.Squash();
        if (RawIngredient)
            _kitchen.FindFreeFoodProcessorForRawIngredient(IngredientEnum)?.StartCooking(WorldPosition);
        else
            _kitchen.TryLay(Template, WorldPosition);
    }

    /// <summary>Tells the player that this ingredient has to come first.</summary>
    public void PlayAnimation() => Body.Beckon();

    /// <summary>Whether a dish takes the ingredient as it comes, or a station is free to start one with it.</summary>
    public bool FindFreeProductOrFoodProcessorForTutor() =>
        _kitchen.FindProductFor(Template) is not null
            || _kitchen.FindFreeFoodProcessorForReadyIngredient(IngredientEnum) is not null;
}
