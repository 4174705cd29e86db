using System.Globalization;
using Engine;
using Engine.UI;

namespace App.Common.Keyboard;

/// <summary>
/// A one-letter box of a spelled word. Boxes are text fields named by their number ("1" to "45");
/// the boxes of one word share a parent; an empty box shows "_". Typing a letter upper-cases it
/// and moves the keyboard on to the next box of the word that is still empty.
/// </summary>
public sealed class PulaInput : Component
{
    public const string Vazio = "_";
    public const int UltimaCaixa = 45;
    /// <summary>How many numbers further a jump looks.</summary>
    public const int Alcance = 15;

    public int PosicaoPonteiro = 101;
    public bool go;
    public int PosicaoBox;
    public int NumGame;

    /// <summary>The box's own number, or -1 when its name is not a number.</summary>
    public int Numero => NumeroDe(Owner);

    public void ToUpper()
    {
        if (Owner.Get<InputField>() is { } campo) campo.Text = campo.Text.ToUpperInvariant();
        teclaTab();
    }

    /// <summary>On to the next box of this word that shows "_", at most 15 numbers further on.</summary>
    public void teclaTab()
    {
        int n = Numero;
        if (n < 0) return;
        for (int k = n + 1; k <= n + Alcance; k++)
        {
            var caixa = Caixas(k).FirstOrDefault(c => c.Text == Vazio && MesmaPalavra(c));
            if (caixa is null) continue;
            Ativa(caixa);
            return;
        }
    }

    /// <summary>Back to the previous box of this word, which is emptied to "_".</summary>
    public void teclaTabContrario()
    {
        int n = Numero;
        for (int k = n - 1; k >= 1; k--)
        {
            var caixa = Caixas(k).FirstOrDefault(MesmaPalavra);
            if (caixa is null) continue;
            Ativa(caixa);
            caixa.Text = Vazio;
            return;
        }
    }

    /// <summary>Every emptied box from 2 to 45 shows "_" again; box 1 stays as it is.</summary>
    public void Limpa()
    {
        for (int k = 2; k <= UltimaCaixa; k++)
            foreach (var caixa in Caixas(k))
                if (caixa.Text.Length == 0) caixa.Text = Vazio;
    }

    /// <summary>The first box, counting from 1, that still shows "_"; null when every box is filled.</summary>
    public InputField? SelecionaPrimeiroVazio()
    {
        int campos = Game.FindComponents<InputField>().Count();
        for (int k = 1; k <= campos; k++)
            if (Caixas(k).FirstOrDefault(c => c.Text == Vazio) is { } caixa) return caixa;
        return null;
    }

    public bool ExecutaFuncoes(int posPonteiro, bool verificaClique, bool bloqueia, bool liberaTab) => true;

    public void Click() { }

    private bool MesmaPalavra(InputField caixa) => caixa.Owner.Parent == Owner.Parent && caixa.Owner != Owner;

    private static void Ativa(InputField caixa)
    {
        caixa.ActivateInputField();
        Teclado.Texto = caixa;
    }

    /// <summary>The boxes numbered <paramref name="k"/> that are showing and accept typing.</summary>
    private IEnumerable<InputField> Caixas(int k)
    {
        var nome = k.ToString(CultureInfo.InvariantCulture);
        return Game.AllObjects()
            .Where(o => o.Name == nome)
            .Select(o => o.Get<InputField>())
            .OfType<InputField>()
            .Where(f => f.IsActiveAndEnabled && f.IsInteractable() && !f.ReadOnly);
    }

    private static int NumeroDe(SceneObject o) =>
        int.TryParse(o.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : -1;
}
