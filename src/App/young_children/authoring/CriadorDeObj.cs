using System.Numerics;
using App.YoungChildren.Activities;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.YoungChildren.Authoring;

/// <summary>
/// Names, arranges and wires the objects placed from a template into an activity's scene, and fills
/// the settings from the scene's well-known objects ("tocador", "BtnChecar", "AnimacaoFinal"...).
/// Every step works on the scene the settings component belongs to, so it serves a scene still
/// being built; a step that fails writes why to the log and leaves the scene as it was.
/// </summary>
public static class CriadorDeObj
{
    public const string CenaBase = "CenaBase";
    public const string Perguntas = "Perguntas";
    public const string Respostas = "Respostas";
    public const string Linhas = "Linhas";
    public const string Tocador = "tocador";
    public const string BtnChecar = "BtnChecar";
    public const string BtnLimpar = "BtnLimpar";
    public const string BtnSom = "BtnSom";
    public const string AnimacaoFinal = "AnimacaoFinal";
    public const string AnimacaoFinalResp = "AnimacaoFinalResp";
    public const string ModeloPergunta = "Pergunta";
    public const string ModeloResposta = "Resposta";
    public const string ModeloLinha = "Linha";

    // The arguments of the last arrangement.
    public static VarPadraoObj? varPadraoObj;
    public static string nomeObj = "";
    public static string nomePrefab = "";
    public static int quantObjsNaLicao;
    public static int quantPergResp;
    public static PrefabsDatabase.ConfiguracoesPrefabs? prefab;

    /// <summary>The first object of the scene with the name, shown or hidden.</summary>
    public static SceneObject? Procura(Scene cena, string nome) => cena.AllObjects().FirstOrDefault(o => o.IsAlive && o.Name == nome);

    private static void Tenta(Scene cena, string passo, Action acao)
    {
        try { acao(); }
        catch (Exception e) { cena.Game.Log.Info($"CriadorDeObj.{passo}: {e.Message}"); }
    }

    // ---- filling the settings from the scene ----

    public static void AdicionarTocador(VarPadraoObj vars) => AdicionarTocador(vars.Padrao, vars.Owner.Scene);

    internal static void AdicionarTocador(IVarPadrao padrao, Scene cena) => Tenta(cena, nameof(AdicionarTocador), () =>
    {
        if (Procura(cena, Tocador)?.Get<AudioSource>() is { } fonte) padrao.Tocador = fonte;
    });

    /// <summary>Each button found fills its field only when the field is empty; then the buttons are shown as the flags say.</summary>
    public static void AdicionarBotoes(VarPadraoObj vars) => AdicionarBotoes(vars.Padrao, vars.Owner.Scene);

    internal static void AdicionarBotoes(IVarPadrao padrao, Scene cena) => Tenta(cena, nameof(AdicionarBotoes), () =>
    {
        padrao.BtnChecar ??= Procura(cena, BtnChecar);
        padrao.BtnLimpar ??= Procura(cena, BtnLimpar);
        padrao.BtnSom ??= Procura(cena, BtnSom);
        ConferirBotoes(padrao, cena);
    });

    public static void ConferirBotoes(VarPadraoObj vars) => ConferirBotoes(vars.Padrao, vars.Owner.Scene);

    private static void ConferirBotoes(IVarPadrao padrao, Scene cena) => Tenta(cena, nameof(ConferirBotoes), () =>
    {
        padrao.BtnChecar?.SetActive(padrao.ExisteBtnChecar);
        padrao.BtnLimpar?.SetActive(padrao.ExisteBtnLimpar);
        padrao.BtnSom?.SetActive(padrao.ExisteBtnSom);
        if (padrao is { ExisteBtnSom: true, BtnSom: { } som, SomBtn: { } clipe } && som.Get<AudioSource>() is { } fonte) fonte.Clip = clipe;
    });

    public static void AdicionarAnimFinal(VarPadraoObj vars) => AdicionarAnimFinal(vars.Padrao, vars.Owner.Scene);

    internal static void AdicionarAnimFinal(IVarPadrao padrao, Scene cena) => Tenta(cena, nameof(AdicionarAnimFinal), () =>
    {
        if (Procura(cena, AnimacaoFinal) is not { } anim) return;
        padrao.AnimacaoFinal = anim;
        anim.SetActive(false);
    });

    public static void AdicionarAnimFinalResp(IPerguntasPadrao pergPadrao, Scene cena) => Tenta(cena, nameof(AdicionarAnimFinalResp), () =>
    {
        if (Procura(cena, AnimacaoFinalResp) is not { } anim) return;
        pergPadrao.AnimacaoFinalResp = anim;
        anim.SetActive(false);
    });

    // ---- naming and arranging the placed copies ----

    /// <summary>The object still named like the template takes the new name and goes under "CenaBase".</summary>
    public static void CriarRenomeiarObj(Scene cena, string nomeDoModelo, string nome_Obj) => Tenta(cena, nameof(CriarRenomeiarObj), () =>
    {
        if (Procura(cena, nomeDoModelo) is not { } o) return;
        o.Name = nome_Obj;
        if (Procura(cena, CenaBase) is { } baseDaCena) o.SetParent(baseDaCena, keepWorldPosition: false);
    });

    /// <summary>
    /// Names and arranges the copies of a template placed in the activity's scene, by the activity's
    /// answer mode; nothing without the settings component on "controle" or without copies to arrange.
    /// </summary>
    public static void CriarObjetosPergResp(Scene cena, PrefabsDatabase.ConfiguracoesPrefabs pref, string nome_Obj, int quant_ObjsNaLicao, int quant_pergResp)
    {
        (prefab, nomePrefab, nomeObj, quantObjsNaLicao, quantPergResp) = (pref, pref.NomePrefab, nome_Obj, quant_ObjsNaLicao, quant_pergResp);
        varPadraoObj = Procura(cena, VarPadraoObj.Objeto)?.Get<VarPadraoObj>();
        if (varPadraoObj is null || quant_pergResp <= 0) return;
        switch (varPadraoObj.Padrao.TiposJogos)
        {
            case IVarPadrao.TipoJogos.LIGAR: Tenta(cena, "CriarObjetosLigar", () => CriarObjetosLigar(cena)); break;
            default: Tenta(cena, "CriarObjetosPlanos", () => CriarObjetosPlanos(cena)); break;
        }
    }

    /// <summary>The tap, typing and drag modes: "Pergunta" copies under "Perguntas", "Resposta" copies under "Respostas".</summary>
    private static void CriarObjetosPlanos(Scene cena)
    {
        if (nomePrefab is not (ModeloPergunta or ModeloResposta)) return;
        var pai = Procura(cena, nomePrefab == ModeloPergunta ? Perguntas : Respostas);
        for (int i = 0; i < quantPergResp; i++)
        {
            if (Procura(cena, nomePrefab) is not { } o) return;
            o.Name = nomeObj + i;
            Arruma(o, pai);
        }
    }

    private static void CriarObjetosLigar(Scene cena)
    {
        // The line-joining mode's own lists are wired when its component is on "controle"; until then the copies are named and placed.
        var pai = nomePrefab switch { ModeloPergunta => Procura(cena, Perguntas), ModeloResposta => Procura(cena, Respostas), ModeloLinha => Procura(cena, Linhas), _ => null };
        for (int i = 0; i < quantPergResp; i++)
        {
            if (Procura(cena, nomePrefab) is not { } o) return;
            o.Name = nomeObj + i;
            Arruma(o, pai);
        }
    }

    private static void Arruma(SceneObject o, SceneObject? pai)
    {
        if (pai is not null) o.SetParent(pai, keepWorldPosition: false);
        if (o.Rect is { } r) r.AnchoredPosition = Vector2.Zero;
    }
}
