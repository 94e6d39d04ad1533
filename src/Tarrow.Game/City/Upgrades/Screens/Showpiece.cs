namespace Tarrow.City;

/// <summary>An ingredient or a station on a cake stand, over the stars of its upgrade.</summary>
public sealed class Showpiece : Node
{
    private readonly Cutout _picture = new Cutout().Sized(290, 200);
    private readonly StarRow _stars = new(0, 66);

    public Showpiece() =>
        this.Sized(420, 350)
            .AddRange(Picture("Restaurant/Pedestal").At(0, -34), _picture.At(0, -32).Bobbing(4), _stars.At(0, 138));

    public void Present(IShop_Obj item)
    {
        var key = item.GetActiveSprite(item.IndexUpgrade());
        if (key != _picture.Key)
            _picture.PopIn();
        _picture.Key = key;
        _stars.Light(item.IndexUpgrade() + 1);
    }
}
