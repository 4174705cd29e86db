/*
 * Loads a ranking from the service and draws it as a list of coloured rows. OnStart reads the
 * account's ids from the preferences; user types "S" and "N" go through Turmas, which fills the
 * class dropdown first, and the rest go straight to PedeRanking. PedeRanking covers the screen and
 * starts Ranking, which reads the dropdowns, lets PedidoRanking choose the command, sends it and
 * hands the parsed answer to Linhas. The counter _pedido ties each reply to its request, and
 * informacoes holds the rows to destroy before the next drawing. The scene references must be set
 * before OnStart runs, since it uses them at once.
 */
using System.Globalization;
using App.Common.Language;
using App.Main.Account;
using App.Main.MainMenu;
using App.Main.Service;
using Engine;
using Engine.UI;

namespace App.MessagesReports.Rankings;

/// <summary>
/// The rankings screen: students with their school and points, national or of the user's school, over
/// all books or one colour book, or of one of the user's classes. Each dropdown change rebuilds the
/// list from the service; a reply that a later change has made stale is dropped.
/// </summary>
public sealed class retornaInfo : Component
{
    public const string Conteudo = "mostraInfo";

    public SceneObject RankObject = null!;
    public Action<SceneObject> infos = null!;
    /// <summary>
    /// The rows now on screen. Linhas adds to it, and whoever destroys the rows must also clear it,
    /// or the next rebuild would destroy them again.
    /// </summary>
    public List<SceneObject> informacoes = new();
    public string idAluno = "";
    public int idLivro;
    public int idPais;
    public int contagemSplit;
    public string idGrupo = "";
    public string idAcesso = "primeira vez";
    public string tipoUsuario = "";
    public string idEscola = "";
    public Dropdown dropLivros = null!, dropPais = null!, dropClasse = null!;
    public List<string> nomeClasse = new(), idClasse = new();
    public SceneObject TelaLoading = null!;
    public Label rotuloNome = null!, rotuloEscola = null!;
    public List<Label> labelsDropDown = new();
    public SceneObject mostraInfo = null!;
    /// <summary>Says why a ranking was not requested.</summary>
    public Label txtAvisoRank = null!;

    private static readonly Color Branco = new(1f, 1f, 1f), CinzaClaro = new(233 / 255f, 233 / 255f, 233 / 255f),
        CinzaTurma = new(194 / 255f, 194 / 255f, 194 / 255f), Vermelho = new(217 / 255f, 0f, 0f);

    /// <summary>
    /// Number of the newest ranking request. Ranking takes the next number before it waits, then
    /// compares it when the reply arrives.
    /// </summary>
    private int _pedido;
    private int _idioma;

    protected override void OnStart()
    {
        var prefs = Game.Prefs;
        idAluno = prefs.GetString(AccountKeys.CodAluno);
        idLivro = prefs.GetInt(AccountKeys.livroEscolhido);
        idEscola = prefs.GetString(AccountKeys.IdUnidade);
        idPais = prefs.GetInt(ControleMenu.IdPais);
        tipoUsuario = prefs.GetString(AccountKeys.tipoUsuario);
        _idioma = prefs.GetInt(Idiomas.Chave);
        txtAvisoRank.Owner.SetActive(false);
        if (tipoUsuario is "S" or "N") StartRoutine(Turmas());
        else PedeRanking();
    }

    private IEnumerator<Wait> Turmas()
    {
        // An id that is not a number skips the class list but still goes on to PedeRanking, where
        // Escolhe decides whether a ranking can be requested.
        if (!PedidoRanking.Decimal(idAluno))
        {
            Log.Info($"retornaInfo: the user id \"{idAluno}\" is not a number; no class list");
            PedeRanking();
            yield break;
        }
        TelaLoading.SetActive(true);
        var a = Game.Service.Send(PedidoRanking.ComandoTurmas, PedidoRanking.Turmas(idAluno, porProfessor: false));
        yield return Wait.For(a);
        var resposta = a;
        // For "S" a second request, with porProfessor true, supplies the classes. It is sent once
        // the first has succeeded; if the first failed, resposta still points to that failure and
        // is handled below.
        if (!a.Failed && tipoUsuario == "S")
        {
            var b = Game.Service.Send(PedidoRanking.ComandoTurmas, PedidoRanking.Turmas(idAluno, porProfessor: true));
            yield return Wait.For(b);
            resposta = b;
        }
        // On failure the overlay has to be taken down here, because Termina runs just at the end
        // of Ranking, which is not started on this path.
        if (resposta.Failed)
        {
            Log.Info($"{resposta.LastSegment}: Error: {resposta.ErrorForLog}");
            TelaLoading.SetActive(false);
            yield break;
        }
        var classes = PedidoRanking.Classes(resposta.Answer);
        if (classes.Count == 0) Log.Info("retornaInfo: no class in the class list");
        nomeClasse = classes.Select(c => c.Nome).ToList();
        idClasse = classes.Select(c => c.Id).ToList();
        // The template's first option is kept as the prompt, so classes start at value 1. Value 2
        // therefore means nomeClasse[1] and idClasse[1].
        var primeira = dropClasse.Options.Count > 0 ? dropClasse.Options[0] : new OptionData("");
        dropClasse.ClearOptions();
        dropClasse.AddOptions([primeira]);
        dropClasse.AddOptions(nomeClasse);
        PedeRanking();
    }

    /// <summary>Bound to the dropdowns' changes: the rows go and the list comes again.</summary>
    public void destruirRank(int _)
    {
        foreach (var linha in informacoes) Destroy(linha);
        informacoes.Clear();
        PedeRanking();
    }

    public void defineIDLivro()
    {
        // Option 0 is no single book and leaves idLivro as it was; options 1 to 4 are shifted down
        // by one, so option 3 reads LivrosDasOpcoes[2].
        if (dropLivros.Value is >= 1 and <= 4) idLivro = PedidoRanking.LivrosDasOpcoes[dropLivros.Value - 1];
    }

    private void PedeRanking()
    {
        TelaLoading.SetActive(true);
        StartRoutine(Ranking());
    }

    private IEnumerator<Wait> Ranking()
    {
        int pedido = ++_pedido;
        defineIDLivro();
        // Read once before the wait, so the reply is parsed and shaded for the class it was
        // requested for, whatever the dropdown shows by then.
        int classe = dropClasse.Value;
        if (tipoUsuario is "S" or "N")
        {
            idAcesso = "acessou";
            // The bound keeps a dropdown value without a matching class id from indexing past the
            // list; idGrupo then keeps its last value.
            if (classe > 0 && classe - 1 < idClasse.Count) idGrupo = idClasse[classe - 1];
        }
        var escolha = PedidoRanking.Escolhe(dropPais.Value, dropLivros.Value, classe, idPais.ToString(CultureInfo.InvariantCulture), idEscola, idGrupo, idAluno, idLivro);
        txtAvisoRank.Owner.SetActive(escolha is null);
        // A null choice sends nothing. The number was already raised, so an earlier reply still on
        // its way is dropped too, and Termina can safely lift the overlay.
        if (escolha is not { } e)
        {
            TextosLaterais.Define(txtAvisoRank, _idioma, TextosRank.SemRanking);
            Log.Info("retornaInfo: an id of this ranking is not a number; not requested");
            Termina();
            yield break;
        }
        var troca = Game.Service.Send(e.Comando, e.Valores);
        yield return Wait.For(troca);
        // An overtaken reply leaves without touching rows or overlay, which now belong to the
        // newer request. The IsAlive test covers a screen closed during the wait.
        if (pedido != _pedido || !IsAlive) yield break;
        foreach (var linha in informacoes) Destroy(linha);
        informacoes.Clear();
        // A failed request is logged and leaves the list empty.
        if (troca.Failed) Log.Info($"{troca.LastSegment}: Error: {troca.ErrorForLog}");
        else Linhas(PedidoRanking.Linhas(troca.Answer, classe > 0), classe > 0);
        Termina();
    }

    private void Linhas(List<(string Posicao, string Nome, string Escola, string Pontos)> linhas, bool turma)
    {
        var nome = Game.Prefs.GetString(AccountKeys.Nome);
        for (int i = 0; i < linhas.Count; i++)
        {
            var l = linhas[i];
            var linha = Game.Instantiate("aluno" + i.ToString(CultureInfo.InvariantCulture), infos, mostraInfo, isInterface: true);
            linha.LocalScale = System.Numerics.Vector3.One;
            // Texts are matched to labels by child order: position, name, school, points.
            // Reordering the row template's children would put values in the wrong columns.
            var rotulos = linha.Children.Select(c => c.Get<Label>()).Where(r => r != null).Cast<Label>().ToList();
            string[] textos = [l.Posicao, l.Nome, l.Escola, l.Pontos];
            for (int k = 0; k < 4 && k < rotulos.Count; k++) rotulos[k].Text = textos[k];
            var fundo = linha.Get<Image>();
            // Even rows are white and odd ones grey, with a darker grey for a class ranking.
            if (fundo != null) fundo.Color = i % 2 == 0 ? Branco : turma ? CinzaTurma : CinzaClaro;
            // The user's own row is recognised by the stored name. This must follow the shading,
            // because it replaces that colour.
            if (l.Nome == nome)
            {
                if (fundo != null) fundo.Color = Vermelho;
                foreach (var r in rotulos) r.Color = Color.White;
            }
            informacoes.Add(linha);
        }
        contagemSplit = linhas.Count;
    }

    private void Termina()
    {
        traduzir();
        TelaLoading.SetActive(false);
    }

    /// <summary>English or Spanish labels; Portuguese keeps the template's. Relabelling raises no change.</summary>
    public void traduzir()
    {
        if (_idioma is not (Idiomas.Ingles or Idiomas.Espanhol)) return;
        Rotula(dropPais, 0, TextosRank.Nacional);
        Rotula(dropPais, 1, TextosRank.MinhaEscola);
        Rotula(dropClasse, 0, TextosRank.Classe);
        Rotula(dropLivros, 0, TextosRank.Livro);
        if (_idioma == Idiomas.Ingles)
        {
            rotuloNome.Text = TextosRank.Nome.Ingles;
            rotuloEscola.Text = TextosRank.Escola.Ingles;
        }
        Texto3[] rotulos = [TextosRank.RotuloNacional, TextosRank.Classe, TextosRank.Livro];
        // Matched by position: label 0 national, 1 class, 2 book. Labels beyond the third keep
        // their text.
        for (int i = 0; i < labelsDropDown.Count && i < rotulos.Length; i++) TextosLaterais.Define(labelsDropDown[i], _idioma, rotulos[i]);
    }

    private void Rotula(Dropdown d, int opcao, Texto3 texto)
    {
        // An option that does not exist, or a language for which Escolhe gives no text, leaves the
        // dropdown unchanged.
        if (opcao >= d.Options.Count || TextosLaterais.Escolhe(_idioma, texto) is not { } t) return;
        d.Options[opcao] = new OptionData(t);
        d.RefreshShownValue();
    }

    public void FecharRank() => Destroy(RankObject);
}
