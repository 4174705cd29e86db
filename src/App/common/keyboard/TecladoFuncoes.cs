using Engine;
using Engine.UI;

namespace App.Common.Keyboard;

/// <summary>
/// The keyboard panel: 36 character keys "t0" to "t35" whose captions switch case, and the
/// special keys told by their caption (close, case, space, delete).
/// </summary>
public sealed class TecladoFuncoes : Component
{
    public const string Fechar = "►";
    public const string Maiusculas = "↑";
    public const string Espaco = "└┘";
    public const string Apagar = "←";

    /// <summary>The characters of the keys t0 to t35, in caption order.</summary>
    public readonly string[] listaTeclas =
    [
        "0", "1", "2", "3", "4", "5", "6", "7", "8", "9",
        "q", "w", "e", "r", "t", "y", "u", "i", "o", "p",
        "a", "s", "d", "f", "g", "h", "j", "k", "l",
        "z", "x", "c", "v", "b", "n", "m",
    ];

    /// <summary>True while the captions are lower case.</summary>
    public bool upper;
    public SceneObject? Tecladinho;
    public SceneObject? Tecladao;
    public SceneObject? Tecla;

    /// <summary>A key was pressed: the special keys act, every other caption is typed as shown.</summary>
    public void ClicouTecla(SceneObject mim)
    {
        var legenda = Legenda(mim)?.Text;
        if (string.IsNullOrEmpty(legenda)) return;
        switch (legenda)
        {
            case Fechar: Teclado.Fecha(); break;
            case Maiusculas: AdicionaTeclas(!upper); break;
            case Espaco: Teclado.colocaTexto(" "); break;
            case Apagar: Teclado.DeletaUltimo(); break;
            default: Teclado.colocaTexto(legenda); break;
        }
    }

    /// <summary>Writes the key captions, lower case when <paramref name="Minusculo"/>; stops at the first missing key.</summary>
    public void AdicionaTeclas(bool Minusculo)
    {
        upper = Minusculo;
        for (int i = 0; i < listaTeclas.Length; i++)
        {
            var legenda = AchaTecla("t" + i) is { } tecla ? Legenda(tecla) : null;
            if (legenda is null) return;
            legenda.Text = Minusculo ? listaTeclas[i] : listaTeclas[i].ToUpperInvariant();
        }
    }

    /// <summary>Expands the collapsed keyboard.</summary>
    public void ClicouKey()
    {
        Tecladinho?.SetActive(false);
        Tecladao?.SetActive(true);
    }

    /// <summary>A touch on the keyboard's background keeps it open.</summary>
    public void ClicouFundao() => Teclado.clicado = true;

    /// <summary>Keeps the keyboard's place in the preferences.</summary>
    public void gravaPos()
    {
        Teclado.clicado = true;
        if (Tecladao is not { IsAlive: true }) return;
        Game.Prefs.SetFloat("posXT", Tecladao.Position.X);
        Game.Prefs.SetFloat("posYT", Tecladao.Position.Y);
    }

    private SceneObject? AchaTecla(string nome) => Owner.FindDeep(nome) ?? Game.Find(nome);

    private static Label? Legenda(SceneObject? tecla) =>
        tecla is { IsAlive: true } ? tecla.Get<Label>() ?? tecla.GetInChildren<Label>(includeInactive: true) : null;
}
