/*
 * Builds a run of audio items from one template and hands each its names, texts and control flags.
 * OnStart spaces the grids, clones the items into the two columns by turns and hides their key
 * panels, then Arruma removes the loading cover and shows the columns. After that each PGOCT_1
 * works alone. The book code comes from the preferences, where telaLessons stores it, so that
 * screen has to run first.
 */
using System.Globalization;
using App.Lab.Core;
using Engine;
using Engine.UI;

namespace App.Lab.Items;

using Lab = App.Lab.Core.Lab;

#pragma warning disable CS8981, IDE1006 // the pages know the items by these names
/// <summary>
/// A numbered set of audio items in two columns, named after the book's code, the lesson, the
/// activity and the exercise letter: item i plays "&lt;code&gt;-L&lt;lesson&gt;-A&lt;activity&gt;-&lt;letter&gt;i" and
/// records as "&lt;code&gt;-L&lt;lesson&gt;-A&lt;activity&gt;-A-&lt;letter&gt;i". The odd items fill the second column.
/// </summary>
public sealed class PGOCT_1_GROUP : Component
#pragma warning restore CS8981, IDE1006
{
    public bool temBotaoPlay, temBotaoGravar, temBotaoOuvir, temBotaoChave, temTexto;
    public SceneObject? conteudoColuna1, conteudoColuna2, loading;
    /// <summary>The item template.</summary>
    public string PGOCT = LabScreens.TemplateItem;
    public int quantidade;
    public float distanciaX = 10, distanciaY = 10;
    public List<ChaveTextoResposta> textosChaveResposta = new();
    public List<SceneObject> TodasChaves = new();
    public List<string> textos = new();
    public int numLesson, numActivity;
    public string letraAtividade = "";
    public float tempoDeGravacao = 5;

    /// <summary>
    /// The model sentence's name: code "X", lesson 2, activity 3, letter "B" and item 1 give
    /// "X-L2-A3-B1".
    /// </summary>
    public static string NomeDoSom(string sigla, int licao, int atividade, string letra, int i) =>
        string.Create(CultureInfo.InvariantCulture, $"{sigla}-L{licao}-A{atividade}-{letra}{i}");

    /// <summary>
    /// The same values give "X-L2-A3-A-B1"; the extra "-A-" keeps a recording's name apart from the
    /// model's. ItensDeAudio adds "_" when it records or listens.
    /// </summary>
    public static string NomeDoItem(string sigla, int licao, int atividade, string letra, int i) =>
        string.Create(CultureInfo.InvariantCulture, $"{sigla}-L{licao}-A{atividade}-A-{letra}{i}");

    protected override void OnStart()
    {
        foreach (var grade in Colunas().Select(c => c.Get<GridLayoutGroup>()))
            if (grade != null) grade.CellSpacing = new System.Numerics.Vector2(distanciaX, distanciaY);
        var sigla = Game.Prefs.GetString(LabKeys.siglaLivro);
        for (int i = 0; i < quantidade; i++)
        {
            // Index 0 is item 1, so items 1, 3, 5 go to conteudoColuna2 and 2, 4, 6 to
            // conteudoColuna1. If a column is missing its items are skipped, but the others keep
            // their numbers.
            var coluna = i % 2 == 0 ? conteudoColuna2 : conteudoColuna1;
            if (coluna is null) continue;
            var clone = Game.Resources.Instantiate(PGOCT, coluna);
            clone.Name = "PGOCT" + (i + 1).ToString(CultureInfo.InvariantCulture);
            if (clone.Get<PGOCT_1>() is { } item)
            {
                // These fields must be filled before the clone's OnStart, which reads them to bind
                // or hide its controls.
                item.nomeSomPlay = NomeDoSom(sigla, numLesson, numActivity, letraAtividade, i + 1);
                item.nomeAtividade = NomeDoItem(sigla, numLesson, numActivity, letraAtividade, i + 1);
                item.texto = Lab.Item(textos, i);
                // A key list shorter than quantidade leaves the remaining items with an empty key
                // text.
                item.textoChaveResposta = i < textosChaveResposta.Count ? textosChaveResposta[i].Campo : "";
                item.temBotaoPlay = temBotaoPlay;
                item.temBotaoGravar = temBotaoGravar;
                item.temBotaoOuvir = temBotaoOuvir;
                item.temBotaoChave = temBotaoChave;
                item.temTexto = temTexto;
                item.tempoDeGravacao = tempoDeGravacao;
            }
            if (clone.Find(ItensDeAudio.ChaResp) is { } chave)
            {
                TodasChaves.Add(chave);
                chave.SetActive(false);
            }
        }
        StartRoutine(Arruma());
    }

    private IEnumerable<SceneObject> Colunas() => new[] { conteudoColuna1, conteudoColuna2 }.OfType<SceneObject>();

    /// <summary>
    /// The cover stays for about 1.2 seconds in all, and the columns are switched on only after it
    /// is destroyed.
    /// </summary>
    private IEnumerator<Wait> Arruma()
    {
        yield return Wait.Seconds(0.2f);
        yield return Wait.Seconds(1);
        if (loading is { IsAlive: true }) Game.Destroy(loading);
        foreach (var c in Colunas()) c.SetActive(true);
    }
}
