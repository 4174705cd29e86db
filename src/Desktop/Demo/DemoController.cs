using Engine;
using Engine.Audio;
using Engine.UI;

namespace Desktop.Demo;

/// <summary>What the demo screen does when it is used: counts taps, greets, follows the language choice, plays a clip.</summary>
public sealed class DemoController : Component
{
    private int _taps;

    public Label? Result { get; set; }
    public Label? Greeting { get; set; }
    public Label? Chosen { get; set; }
    public Dropdown? Language { get; set; }
    public AudioSource? Effects { get; set; }
    public AudioClip? Hello { get; set; }

    public int Taps => _taps;

    public void Tap()
    {
        _taps++;
        if (Result != null) Result.Text = _taps == 1 ? "Tapped 1 time" : $"Tapped {_taps} times";
        Log.Info($"Demo: button tapped ({_taps})");
    }

    public void PlaySound()
    {
        if (Effects is null || Hello is null) return;
        Effects.PlayOneShot(Hello);
    }

    public void NameChanged(string name)
    {
        if (Greeting != null) Greeting.Text = name.Trim().Length == 0 ? "Olá!" : $"Olá, {name.Trim()}!";
    }

    public void LanguageChanged(int index)
    {
        if (Chosen is null || Language is null || index < 0 || index >= Language.Options.Count) return;
        Chosen.Text = $"Idioma: {Language.Options[index].Text}";
    }

    public void MuteChanged(bool muted) => Game.Audio.SetAllMuted(muted);

    protected override void OnUpdate()
    {
        // Escape is the back key: a screen that binds it answers here; an open list closes first.
        if (!Game.Events.BackKeyPressed) return;
        if (Language is { IsExpanded: true }) { Language.Hide(); return; }
        if (Result != null) Result.Text = "Back key pressed";
    }
}
