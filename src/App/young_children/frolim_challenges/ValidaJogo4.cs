using App.Common.Shuffles;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>
/// A number dictation on a keypad: a clip says one of the numbers 11 to 19 and the child types its
/// two digits; nine right numbers pass the part, three wrong ones fail it. The listen control stays
/// off while a number is being checked, so no new number can be asked over a check.
/// </summary>
public sealed class ValidaJogo4 : ParteDaCadeia
{
    public const int SomDoAcerto = 9;
    public const int SomDoErro = 10;
    public const int ErrosParaFalhar = 3;
    public const float EsperaDoAcerto = 0.85f;
    public const float EsperaDoErro = 1f;

    public Label? TextNumbers;
    public string Digitado = "";
    public string[] Numeros = ["11", "12", "13", "14", "15", "16", "17", "18", "19"];
    public int[] Posicoes = [0, 1, 2, 3, 4, 5, 6, 7, 8];
    public int Level;
    public int Erros;
    public AudioClip?[] Sons = new AudioClip?[11];
    public AudioSource? Orelha;
    public SceneObject? Telabranca;
    public Button? OuvirSom;
    public SceneObject? proxJogo;
    public SceneObject? FundoDisplayVerde;
    public SceneObject? FundoDisplayVermelho;

    private bool _conferindo;
    private int _tocando;

    public override SceneObject? Proxima { get => proxJogo; set => proxJogo = value; }

    protected override void OnStart()
    {
        base.OnStart();
        Randomizar.randomizaNumero(Posicoes);
    }

    /// <summary>The number being asked.</summary>
    public string Atual => Numeros[Posicoes[Math.Min(Level, Posicoes.Length - 1)]];

    public void ChamaTocaSons()
    {
        if (_conferindo || Concluida) return;
        StartRoutine(TocaSons(Posicoes[Math.Min(Level, Posicoes.Length - 1)]));
    }

    private IEnumerator<Wait> TocaSons(int p)
    {
        _tocando++;
        Ouvir();
        if (Orelha != null && p < Sons.Length && Sons[p] is { } clipe)
        {
            Orelha.Clip = clipe;
            Orelha.Play();
            yield return Wait.Seconds(clipe.Length);
        }
        _tocando--;
        Ouvir();
        if (p != SomDoAcerto) Telabranca?.SetActive(false);
    }

    // The listen control is on only when no clip sounds and no number is being checked: a clip
    // that ends in the middle of a check must not hand it back.
    private void Ouvir()
    {
        if (OuvirSom != null) OuvirSom.Interactable = _tocando == 0 && !_conferindo;
    }

    public void PegaClique(int numero)
    {
        if (Concluida || _conferindo) return;
        if (numero < 0)
        {
            Digitado = "";
            Mostra("");
            return;
        }
        if (numero > 9 || Digitado.Length >= 2) return;
        Digitado = TextNumbers?.Text ?? Digitado;
        if (Digitado.Length == 0) Mostra(numero.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Digitado += numero.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Log.Info("Expected " + Atual);
        if (Digitado.Length == 2) StartRoutine(Confere(Digitado == Atual));
    }

    private IEnumerator<Wait> Confere(bool certo)
    {
        _conferindo = true;
        Ouvir();
        Mostra(Digitado);
        if (certo)
        {
            Level++;
            Fundo(FundoDisplayVerde, true);
            yield return Wait.Seconds(EsperaDoAcerto);
            StartRoutine(TocaSons(SomDoAcerto));
            Digitado = "";
            Mostra("");
            Telabranca?.SetActive(true);
            Fundo(FundoDisplayVerde, false);
            Fundo(FundoDisplayVermelho, false);
            _conferindo = false;
            Ouvir();
            if (Level == Numeros.Length) Conclui(true);
            yield break;
        }
        StartRoutine(TocaSons(SomDoErro));
        Fundo(FundoDisplayVermelho, true);
        yield return Wait.Seconds(EsperaDoErro);
        Digitado = "";
        Mostra("");
        Fundo(FundoDisplayVermelho, false);
        Erros++;
        _conferindo = false;
        Ouvir();
        if (Erros == ErrosParaFalhar) Conclui(false);
    }

    // The part is done with for good: the next one comes on and this one goes.
    protected override void AoPassar()
    {
        base.AoPassar();
        Game.Destroy(Owner);
    }

    private void Mostra(string texto)
    {
        if (TextNumbers != null) TextNumbers.Text = texto;
    }

    private static void Fundo(SceneObject? fundo, bool ligado)
    {
        if (fundo?.Get<Image>() is { } img) img.Enabled = ligado;
    }
}
