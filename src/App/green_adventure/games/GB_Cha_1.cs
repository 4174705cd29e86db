using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>
/// Challenge 1: the child drags five pictures onto their letter cards, then five more on a second
/// board; each match says its word. It keeps a gate of its own, and the shared one is left alone.
/// </summary>
public sealed class GB_Cha_1 : GB_Desafio
{
    public const string ImgArrastar = "Didaticos_LVGB/Challenge/Lesson1/Prefabs/ImgArrastar";
    public const string ImgLetra = "Didaticos_LVGB/Challenge/Lesson1/Prefabs/ImgLetra";
    public const int PorTabuleiro = 5;
    public const float EscalaDaLetra = 0.8f;
    /// <summary>How long the rows keep their layout, then how long before drops are taken.</summary>
    public const float Assentar = 0.5f;

    public SceneObject? BoxImg;
    public SceneObject? BoxLetra;
    public List<Infos_LVGB_Cha_Game1> Lista = [];
    public bool liberaExercicio;
    public bool segundaRodada;

    protected override int Registros => Lista.Count;

    protected override bool Portao { get => liberaExercicio; set => liberaExercicio = value; }

    protected override AudioClip? ClipeDoFim => Game.Resources.LoadClip(SomAcerto);

    protected override bool SemRepeticao => true;

    /// <summary>After a match the board goes on; after its fifth the second board comes.</summary>
    protected override void MontaRodada()
    {
        if (Rodada % PorTabuleiro != 0)
        {
            Entrada(true);
            liberaExercicio = true;
            return;
        }
        if (Rodada > 0)
        {
            foreach (var carta in BoxLetra?.Children.ToList() ?? []) Destroy(carta);
            segundaRodada = true;
        }
        MontaTabuleiro();
    }

    private void MontaTabuleiro()
    {
        Arranjo(true);
        var ids = SortRodada.Skip(segundaRodada ? PorTabuleiro : 0).Take(PorTabuleiro).ToArray();
        RandomizarSortNum(ids.Length);
        for (int i = 0; i < ids.Length; i++)
        {
            var figura = Cria(ImgArrastar, BoxImg, 1f, ids[SortNum[i]], r => r.Img);
            PecasDeArrastar.Peca(figura).EventoSoltar.AddListener(TestarAcerto, nameof(TestarAcerto));
        }
        RandomizarSortNum(ids.Length);
        for (int i = 0; i < ids.Length; i++) PecasDeArrastar.Alvo(Cria(ImgLetra, BoxLetra, EscalaDaLetra, ids[SortNum[i]], r => r.ImgLetra));
        StartRoutine(Assenta());
    }

    // A picture and the card of its own record bear the record's index as their names.
    private SceneObject Cria(string modelo, SceneObject? linha, float escala, int registro, Func<Infos_LVGB_Cha_Game1, Texture?> textura)
    {
        var o = Game.Resources.Instantiate(modelo, linha);
        o.LocalScale = new Vector3(escala);
        if (textura(Lista[registro]) is { } t) Mostra(o, t);
        o.Name = registro.ToString(CultureInfo.InvariantCulture);
        return o;
    }

    private IEnumerator<Wait> Assenta()
    {
        yield return Wait.Seconds(Assentar);
        // The pieces keep the places the rows gave them and move freely from now on.
        Arranjo(false);
        yield return Wait.Seconds(Assentar);
        liberaExercicio = true;
        Entrada(true);
    }

    private void Arranjo(bool ligado)
    {
        foreach (var linha in new[] { BoxImg, BoxLetra })
            if (linha?.Get<HorizontalLayoutGroup>() is { } g) g.Enabled = ligado;
    }

    public void TestarAcerto()
    {
        if (PecasDeArrastar.Queda() is not ({ } carta, { } figura) || !Toma(figura.Name)) return;
        bool certo = carta.Name == figura.Name;
        if (!certo)
        {
            Julga(false);
            return;
        }
        Destroy(figura);
        int registro = int.Parse(carta.Name, NumberStyles.None, CultureInfo.InvariantCulture);
        Julga(true, Lista[registro].Audio);
    }
}
