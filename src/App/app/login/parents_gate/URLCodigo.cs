using System.Numerics;
using App.Common;
using Engine;
using Engine.Audio;
using Engine.Tweening;
using Engine.UI;
using App.Common.TweenHelper;
using App.Common.Language;
using App.Common.Shuffles;
using App.Main.Service;

namespace App.Main.Login.ParentsGate;

/// <summary>
/// The parents' gate: three digits drawn at random are spelled as words in the interface
/// language, and only tapping the matching digit buttons in order lets the user on. A wrong
/// sequence sounds an error and locks the buttons for 0.7 s; the same digits are asked again.
/// What the gate lets on to is chosen by the button that opened it: the account form or the
/// platform's web site.
/// </summary>
public sealed class URLCodigo : Component
{
    public const float TempoAnimacao = 0.7f;
    public const float EsperaAnimacao = 0.2f;
    public const float TempoBloqueio = 0.7f;
    /// <summary>Where the markers wait while no digit is marked.</summary>
    public static readonly Vector2 MarcadorGuardado = new(-980, 0);

    public SceneObject telaControlePais = null!;
    public SceneObject painelCodigo = null!;
    public Label txtAdultos = null!;
    public Label txtSelecione = null!;
    public Label textoNumeros = null!;
    /// <summary>The markers placed on the tapped digit buttons, in tap order.</summary>
    public SceneObject[] btsBrancos = [];

    /// <summary>Shuffled in place at each draw; its first three digits are asked.</summary>
    public int[] combinacaoDeNumeros = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9];

    public string[] numEscritosPt = ["zero", "um", "dois", "três", "quatro", "cinco", "seis", "sete", "oito", "nove"];
    public string[] numEscritosIn = ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine"];
    public string[] numEscritosEs = ["cero", "uno", "dos", "tres", "cuatro", "cinco", "seis", "siete", "ocho", "nueve"];
    public string[] numEscritos = [];

    /// <summary>Portuguese, English, Spanish.</summary>
    public string[] textoSelecione = ["Selecione", "Select", "Seleccionar"];
    public string[] textoAdulto = ["Adultos", "Adults", "Adultos"];

    /// <summary>The drawn digits as text; empty between draws.</summary>
    public string numSorteados = "";
    public string[] numCertos = ["", "", ""];
    public string frasePais = "";
    public string numDigitados = "";
    public int cont;

    public bool podeClicar = true;
    /// <summary>True while no opening or closing animation runs.</summary>
    public bool podeFechar = true;
    /// <summary>True while the gate is fully open.</summary>
    public bool taAberta;
    public int numIdioma;

    /// <summary>The wizard, whose account form the gate opens once passed.</summary>
    public AcoesMenu? scriptAcoesMenu;

    private Action? _aoPassar;

    // ---- Opening ----

    /// <summary>Opens the gate in front of the account form.</summary>
    public void abreTelaControlePais() => Abre(() => scriptAcoesMenu?.MostraFormularioCadastro());

    /// <summary>Opens the gate in front of the platform's web site.</summary>
    public void abreTelaControlePaisParaLink() => Abre(abreLink);

    private void Abre(Action aoPassar)
    {
        var tween = Find("controle")?.Get<IQormTween>();
        if (!podeFechar) return;
        _aoPassar = aoPassar;

        numIdioma = Game.Prefs.GetInt(Idiomas.Chave);
        numEscritos = numIdioma == Idiomas.Ingles ? numEscritosIn : numIdioma == Idiomas.Portugues ? numEscritosPt : numEscritosEs;
        txtAdultos.Text = Idiomas.Escolher(numIdioma, textoAdulto);
        txtSelecione.Text = Idiomas.Escolher(numIdioma, textoSelecione);

        telaControlePais.SetActive(true);
        StartRoutine(Abrindo(tween));
    }

    private IEnumerator<Wait> Abrindo(IQormTween? tween)
    {
        podeFechar = false;
        Sorteia();
        Escala(tween, Vector3.One);
        yield return Wait.Seconds(TempoAnimacao);
        taAberta = true;
        podeFechar = true;
    }

    private void Sorteia()
    {
        Randomizar.randomizaNumero(combinacaoDeNumeros);
        numSorteados = "";
        for (int i = 0; i < 3; i++)
        {
            int d = combinacaoDeNumeros[i];
            numSorteados += d.ToString(System.Globalization.CultureInfo.InvariantCulture);
            numCertos[i] = numEscritos[d];
        }
        frasePais = numCertos[0] + "," + numCertos[1] + " e " + numCertos[2] + ":";
        textoNumeros.Text = frasePais;
    }

    // ---- Taps ----

    /// <summary>A digit button was tapped; its digit is the last character of its name.</summary>
    public void clicaNumeros(SceneObject botao)
    {
        if (!podeClicar || botao is not { IsAlive: true } || cont >= btsBrancos.Length) return;
        var nome = botao.Name;
        if (nome.Length == 0 || !char.IsAsciiDigit(nome[^1]))
        {
            Log.Info($"URLCodigo: '{nome}' is not a digit button");
            return;
        }
        var marcador = btsBrancos[cont];
        if (marcador is { IsAlive: true })
        {
            if (marcador.Parent == botao.Parent)
                marcador.LocalPosition = botao.LocalPosition with { Z = marcador.LocalPosition.Z };
            else
                marcador.Position = botao.Position with { Z = marcador.Position.Z };
        }
        cont++;
        numDigitados += nome[^1];
        Log.Info("numCert -" + LogMask.Digits(numSorteados) + "- numDigit -" + LogMask.Digits(numDigitados));
        if (cont < 3) return;

        if (numDigitados == numSorteados)
        {
            var seguir = _aoPassar;
            _aoPassar = null;
            finaliza();
            seguir?.Invoke();
            return;
        }
        Owner.Get<AudioSource>()?.Play();
        podeClicar = false;
        cont = 0;
        numDigitados = "";
        StartRoutine(LiberaDepois(TempoBloqueio));
    }

    private IEnumerator<Wait> LiberaDepois(float segundos)
    {
        yield return Wait.Seconds(segundos);
        GuardaMarcadores();
        podeClicar = true;
    }

    private void GuardaMarcadores()
    {
        foreach (var m in btsBrancos)
            if (m is { IsAlive: true }) m.LocalPosition = new Vector3(MarcadorGuardado, m.LocalPosition.Z);
    }

    // ---- Closing ----

    /// <summary>Clears the draw and closes the gate.</summary>
    public void finaliza()
    {
        numCertos = ["", "", ""];
        frasePais = "";
        numSorteados = "";
        numDigitados = "";
        textoNumeros.Text = "";
        cont = 0;
        StartRoutine(LiberaDepois(0.1f));
        StartRoutine(Fechando(Find("controle")?.Get<IQormTween>()));
    }

    private IEnumerator<Wait> Fechando(IQormTween? tween)
    {
        podeFechar = false;
        Escala(tween, Vector3.Zero);
        yield return Wait.Seconds(TempoAnimacao);
        podeFechar = true;
        taAberta = false;
        telaControlePais.SetActive(false);
    }

    private void Escala(IQormTween? tween, Vector3 destino)
    {
        if (tween is { IsAlive: true }) tween.IniciarTweenEscala(painelCodigo, TempoAnimacao, EsperaAnimacao, destino, Ease.Linear);
        else painelCodigo.LocalScale = destino;
    }

    // ---- Link ----

    /// <summary>Opens the platform's web root in the device's browser.</summary>
    public void abreLink()
    {
        var endereco = Game.Service.WebRoot;
        Log.Info("Abrindo " + endereco);
        Game.Device.OpenUrl(endereco);
    }
}
