/*
 * Builds three pages stacked in one dialog, with tabs that show one at a time and put its name in
 * the title. Option switches write straight to the saved music data and then ask for a save.
 * Buttons that lead to other popups go through Open, which links the new view back to this one,
 * while the outside pages are opened directly.
 */
namespace Tarrow.City;

/// <summary>The settings window: options, help topics and the privacy pages.</summary>
public sealed class SettingsView() : View(ViewRole.Popup)
{
    private const float RowWidth = 500;

    /// <summary>
    /// Matched by index with the pages made in Build: entry 1, help, titles and shows page 1. Add
    /// or move a tab in both places.
    /// </summary>
    private static readonly (string Name, string Key, string Icon)[] TabLooks =
        [("Options", "options", "Icons/Settings"), ("Help", "help", "Icons/Info"), ("PrivacyTab", "privacy", "Settings/Shield")];

    private Dialog _dialog = null!;
    private Node[] _pages = [];

    /// <summary>
    /// Looked up on each use, so the switches read and write whatever music data the progress holds
    /// at that moment.
    /// </summary>
    private static MusicData Switches => Services.Progress.MusicData;

    protected override Node Build()
    {
        _pages = [OptionsPage(), Grid(4, HelpTopic.All.Select(TopicButton)).Spaced(18, 14), PrivacyPage()];
        _dialog = Dialog("", Disable,
            new Tabs(340, ActiveGo, TabLooks.Select(tab => (tab.Name, Loc(tab.Key), (string?)tab.Icon))),
            Stack(1060, 520, _pages),
            Note(App.Version + AnalyticHelper.GetCurrentStrategy));
        // Has to follow both assignments above, since it writes the dialog's title and hides the
        // pages other than the first.
        ActiveGo(0);
        return _dialog;
    }

    private static TextButton Link(string name, string textKey, string icon, Action onClick) =>
        Button(name, Loc(textKey), onClick, Tone.Blue, icon).Sized(RowWidth);

    /// <summary>
    /// The lever gets its state through read and changes it through write, so the switch keeps no
    /// copy of the setting. The whole card is pressable, not just the lever.
    /// </summary>
    private static ButtonView Switch(string name, string text, Func<bool> read, Action<bool> write)
    {
        var lever = new SwitchLever(read);
        var face = Card(Icon($"Icons/{name}", 96), Heading(text).Within(RowWidth - 60), lever).Spaced(4).AtLeast(RowWidth, 0);
        return Pressable(name, Toggle, face);

        void Toggle()
        {
            // The flip comes first, so that both the audio update and the save see the new value.
            lever.Flip(write);
            AudioManager.Instance.UpdateAudioSourse();
            Services.Save();
            // The press sounded under the old switches; this one answers under the new, so that sound switched on is heard.
            AudioManager.Instance.PlaySoundButtonClick();
        }
    }

    private static Flow PrivacyPage() =>
        Column(
            Icon("Settings/Shield", 220).Bobbing(),
            Body(Loc("privacySummary")),
            Row(
                Link("Privacy", OutsidePage.Privacy.TitleKey, "Settings/Shield", OutsidePage.Privacy.Open),
                Link("Terms", OutsidePage.Terms.TitleKey, "Settings/Terms", OutsidePage.Terms.Open)))
            .Spaced(36);

    private Flow OptionsPage() =>
        Column(
            Row(
                Switch("Music", GameTexts.Music, () => Switches.StateMusic, on => Switches.StateMusic = on),
                Switch("Sound", GameTexts.Sound, () => Switches.StateSound, on => Switches.StateSound = on)),
            Link("Language", "language", "Settings/Language", () => Open<LanguageSelectionView>()).Sized(2 * RowWidth + 20),
            Row(
                Link("Contact", "contactUs", "Settings/Mail", OutsidePage.Support.Open),
                Link("Update", "checkForUpdate", "Icons/Upgrade", UpdateApp)))
            .Spaced(14);

    private ButtonView TopicButton(HelpTopic topic) =>
        Pressable($"{topic.Content}", () => Open<HelpView>().Explain(topic),
            Card(Icon(topic.Picture, 160), Note(Loc(topic.TitleKey)).Within(230, 64)).Padded(10, 12).Spaced(2));

    /// <summary>
    /// Expects an index from 0 to 2; the title lookup would throw on any other.
    /// </summary>
    private void ActiveGo(int tab)
    {
        _dialog.TitleLabel.Text = Loc(TabLooks[tab].Key);
        for (var i = 0; i < _pages.Length; i++)
            _pages[i].Visible = i == tab;
    }

    /// <summary>
    /// The store opens only when the remote version text does not contain this app's version;
    /// otherwise a popup is shown. For example, version 1.4 is found in "1.4" but not in "1.5".
    /// </summary>
    private void UpdateApp()
    {
        if (RemoteConfigSource.LatestVersion.Contains(App.Version, StringComparison.Ordinal))
            Open<UpdateInfoView>();
        else
            OutsidePage.Store.Open();
    }

    /// <summary>
    /// Returns the view already enabled, so a caller can go on to fill it, as the topic buttons do
    /// with Explain.
    /// </summary>
    private TView Open<TView>() where TView : View, new()
    {
        var view = ViewOf<TView>();
        view.SetPreviousView(this);
        view.Enable();
        return view;
    }
}
