namespace Tarrow.Playtest;

/// <summary>What any game of this kind must draw: two full-screen layers and 300 sprites, all from one texture.</summary>
internal static class FloorScene
{
    private const int Columns = 25;
    private const int Sprites = 300;
    private const float SpriteSize = 96;

    public static Driver Start(DriverOptions options)
    {
        var game = Driver.Start(options);
        App.Stage.DestroyChildren();
        App.Stage.StopRoutines();
        App.Stage.AddRange(new Box(Theme.Blue).Filling(), new Box(Theme.Shade).Filling());
        for (var i = 0; i < Sprites; i++)
        {
            var cell = new Vector2(i % Columns + 0.5f, i / Columns + 0.5f) / new Vector2(Columns, Sprites / Columns);
            App.Stage.Add(Icon("Icons/Coins", SpriteSize).At(App.Stage.Bounds.At(cell)).Bobbing(phase: i / 7f));
        }

        return game;
    }
}
