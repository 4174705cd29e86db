using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>
/// Dictation 10: letter bubbles drift across a row of picture chests; the child taps a bubble while
/// it is over the chest of its own entry. Four rounds of 6, 6, 6 and 7 matches. A tap that finds no
/// chest of the round under the bubble is a wrong answer like any other, so the bubbles never stay
/// still for good.
/// </summary>
public sealed class GB_Dic_10 : GB_Ditado
{
    public const string TagColisor = "Colisor";
    public const string ColisorFinal = "ColisorFinal";
    public const string Img = "Img";
    public const string ImgLetraCorreta = "ImgLetraCorreta";
    public const string NomeBau = "Bau_";
    public const string NomeLetra = "Letra_";
    public const float Espaco = 200;
    public const float Assentar = 0.1f;

    public SceneObject? PosInicialLetra;
    public SceneObject? BoxBau;
    /// <summary>The bubble template's path.</summary>
    public string Letra = "";
    public List<SceneObject> Baus = [];
    public List<Infos_LVGB_Dic_Game10> Lista = [];
    public static bool PararBolha;
    public int[] qntdRodada = [6, 6, 6, 7];
    public int contadorRodadaBau;
    public int contadorRodadaLetra;
    public int acertoRodada;
    public SceneObject? guardaBau;
    public List<SceneObject> listaTempBau = [];

    /// <summary>The entry of the round's chest 0; chest i holds entry inicio + i.</summary>
    private int _inicioRodada;

    protected override int Registros => qntdRodada.Length;

    protected override bool SemRepeticao => true;

    protected override void Comeca()
    {
        int precisa = qntdRodada.Sum(), baus = qntdRodada.Max();
        if (Lista.Count < precisa || Baus.Count < baus || string.IsNullOrEmpty(Letra))
        {
            Log.Info($"GB_Dic_10: {Lista.Count} entries and {Baus.Count} chests for rounds that need {precisa} and {baus}; the game does not start");
            return;
        }
        MontaRodada();
    }

    protected override void MontaRodada()
    {
        int n = qntdRodada[Rodada];
        listaTempBau = [];
        Layout(true);
        _inicioRodada = contadorRodadaBau;
        // A chest the round does not use would show an earlier round's picture and catch bubbles.
        for (int i = n; i < Baus.Count; i++) Baus[i].SetActive(false);
        for (int i = 0; i < n; i++)
        {
            var e = Lista[contadorRodadaBau];
            var sufixo = i.ToString(CultureInfo.InvariantCulture) + "_" + e.StrLetra;
            var bau = Baus[i];
            bau.Name = NomeBau + sufixo;
            bau.SetActive(true);
            listaTempBau.Add(bau);

            var bolha = Game.Resources.Instantiate(Letra, Owner);
            bolha.Name = NomeLetra + sufixo;
            if (e.ImgLetra != null) Mostra(bolha, e.ImgLetra);
            bolha.LocalPosition = (PosInicialLetra?.LocalPosition ?? Vector3.Zero) + new Vector3(Espaco * i, 0, 0);

            if (e.ImgResp != null) Mostra(Filho(bau, Img), e.ImgResp);
            var letra = Filho(bau, ImgLetraCorreta);
            letra?.SetActive(false);
            if (e.ImgLetra != null) Mostra(letra, e.ImgLetra);
            contadorRodadaBau++;
            contadorRodadaLetra++;
        }
        StartRoutine(Assenta());
    }

    private IEnumerator<Wait> Assenta()
    {
        yield return Wait.Seconds(Assentar);
        Layout(false);
        RandomizarGO(listaTempBau);
        PararBolha = false;
    }

    private void Layout(bool ligado)
    {
        if (BoxBau?.Get<HorizontalLayoutGroup>() is { } grupo) grupo.Enabled = ligado;
    }

    private static SceneObject? Filho(SceneObject bau, string nome) => bau.Children.FirstOrDefault(c => c.Name == nome);

    /// <summary>Part 1 of a run-time name: the index in the round.</summary>
    private static int? Indice(string nome)
    {
        var partes = nome.Split('_');
        return partes.Length >= 3 && int.TryParse(partes[1], NumberStyles.None, CultureInfo.InvariantCulture, out int i) ? i : null;
    }

    /// <summary>
    /// Right when the bubble's last contact is the round's chest of the bubble's own index. Nothing
    /// remembered, the end marker, another bubble or a chest without an index are all wrong.
    /// </summary>
    public void TestarAcerto(SceneObject? colisor, SceneObject objClicado)
    {
        int? bau = colisor != null && listaTempBau.Contains(colisor) ? Indice(colisor.Name) : null;
        Log.Info($"ID: {objClicado.Name} over {colisor?.Name ?? "nothing"}");
        if (bau is null || bau != Indice(objClicado.Name))
        {
            StartRoutine(Resultado(null));
            return;
        }
        Destroy(objClicado);
        guardaBau = colisor;
        if (Filho(colisor!, ImgLetraCorreta) is { } letra)
        {
            letra.LocalScale = Vector3.Zero;
            letra.SetActive(true);
        }
        StartRoutine(Resultado(Lista[_inicioRodada + bau.Value]));
    }

    private IEnumerator<Wait> Resultado(Infos_LVGB_Dic_Game10? acerto)
    {
        var clipe = acerto is null ? Game.Resources.LoadClip(SomErro) : acerto.Audio ?? Game.Resources.LoadClip(SomAcerto);
        yield return Toca(clipe);
        if (acerto is null || ++acertoRodada < qntdRodada[Rodada])
        {
            PararBolha = false;
            yield break;
        }
        Rodada++;
        if (Rodada >= qntdRodada.Length)
        {
            Host?.FimJogo();
            yield break;
        }
        acertoRodada = 0;
        PararBolha = false;
        MontaRodada();
    }
}
