using App.GreenAdventure.Host;
using Engine;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>A tappable object of Dictation 8: shuts the gate and hands itself to the game; gives back its first look.</summary>
public sealed class GB_Dic_8_Botao : GB_Variaveis
{
    public Sprite? guardaImagem;

    protected override void OnStart()
    {
        guardaImagem = Owner.Get<Image>()?.Sprite;
        Owner.Get<Button>()?.OnClick.AddListener(clique, nameof(clique));
    }

    public void clique()
    {
        if (!LiberaExercicio) return;
        LiberaExercicio = false;
        if (Game.FindComponent<GB_Dic_8>() is { } jogo) jogo.TestarAcerto(Owner);
        else LiberaExercicio = true;
    }

    /// <summary>The first look again, and the object takes taps again.</summary>
    public void VoltarImagem()
    {
        if (Owner.Get<Image>() is { } img && guardaImagem != null)
        {
            img.Sprite = guardaImagem;
            img.SetNativeSize();
        }
        if (Owner.Get<Button>() is { } b) b.Interactable = true;
    }
}
