using App.YoungChildren.Authoring;
using Engine;

namespace App.YoungChildren.Activities;

// The copies between the activity's overall settings and their saved preset.
public sealed partial class IVarPadrao
{
    /// <summary>A new preset with every setting of the record.</summary>
    public static VarPadrao varPadrao(IVarPadrao varPadraoDB) => new()
    {
        NomeCenaVoltar = varPadraoDB.NomeCenaVoltar,
        NomeCenaScore = varPadraoDB.NomeCenaScore,
        NomeCena = varPadraoDB.NomeCena,
        TituloJogo = varPadraoDB.TituloJogo,
        CalculoEscolhido = (VarPadrao.Calculo)(int)varPadraoDB.CalculoEscolhido,
        PlayerPrefJogador = varPadraoDB.PlayerPrefJogador,
        PlayerPrefPontuacao = varPadraoDB.PlayerPrefPontuacao,
        Tocador = varPadraoDB.Tocador,
        SomAcerto = varPadraoDB.SomAcerto,
        SomErro = varPadraoDB.SomErro,
        ExisteBtnCheck = varPadraoDB.ExisteBtnChecar,
        ExisteBtnRestart = varPadraoDB.ExisteBtnLimpar,
        ExisteBtnSom = varPadraoDB.ExisteBtnSom,
        TiposJogos = (VarPadrao.TipoJogos)(int)varPadraoDB.TiposJogos,
        ImagemFundo = varPadraoDB.ImagemFundo,
        ExisteAnimFinal = varPadraoDB.ExisteAnimFinal,
        TempoAnimFinal = varPadraoDB.TempoAnimFinal,
        AnimacaoFinal = varPadraoDB.AnimacaoFinal,
        BtnChecar = varPadraoDB.BtnChecar,
        BtnLimpar = varPadraoDB.BtnLimpar,
        BtnSom = varPadraoDB.BtnSom,
        SomBtn = varPadraoDB.SomBtn,
    };

    /// <summary>The preset of the activity open in the game; null when it has no "controle" with settings.</summary>
    public static VarPadrao? ICarregaVariaveisPadrao(Game game) =>
        VarPadraoObj.De(game) is { } vars ? varPadrao(vars.Padrao) : null;

    /// <summary>
    /// A new record with every setting of the preset; with the activity's settings component given,
    /// completed from its scene: the player, the buttons and the final animation.
    /// </summary>
    public static IVarPadrao varPadraoObj(VarPadrao varPadrao, VarPadraoObj? cena = null)
    {
        var r = new IVarPadrao
        {
            NomeCenaVoltar = varPadrao.NomeCenaVoltar,
            NomeCenaScore = varPadrao.NomeCenaScore,
            NomeCena = varPadrao.NomeCena,
            TituloJogo = varPadrao.TituloJogo,
            CalculoEscolhido = (Calculo)(int)varPadrao.CalculoEscolhido,
            PlayerPrefJogador = varPadrao.PlayerPrefJogador,
            PlayerPrefPontuacao = varPadrao.PlayerPrefPontuacao,
            Tocador = varPadrao.Tocador,
            SomAcerto = varPadrao.SomAcerto,
            SomErro = varPadrao.SomErro,
            ExisteBtnChecar = varPadrao.ExisteBtnCheck,
            ExisteBtnLimpar = varPadrao.ExisteBtnRestart,
            ExisteBtnSom = varPadrao.ExisteBtnSom,
            TiposJogos = (TipoJogos)(int)varPadrao.TiposJogos,
            ImagemFundo = varPadrao.ImagemFundo,
            ExisteAnimFinal = varPadrao.ExisteAnimFinal,
            TempoAnimFinal = varPadrao.TempoAnimFinal,
            AnimacaoFinal = varPadrao.AnimacaoFinal,
            BtnChecar = varPadrao.BtnChecar,
            BtnLimpar = varPadrao.BtnLimpar,
            BtnSom = varPadrao.BtnSom,
            SomBtn = varPadrao.SomBtn,
        };
        if (cena is not null)
        {
            CriadorDeObj.AdicionarTocador(r, cena.Owner.Scene);
            CriadorDeObj.AdicionarBotoes(r, cena.Owner.Scene);
            CriadorDeObj.AdicionarAnimFinal(r, cena.Owner.Scene);
        }
        return r;
    }

    /// <summary>Applies a preset to an activity's settings component; nothing without one.</summary>
    public static void IAlteraVariaveisPadrao(VarPadraoObj? vars, VarPadrao varPadrao)
    {
        if (vars is null) return;
        vars.Padrao = varPadraoObj(varPadrao, vars);
    }

    public static void IAlteraVariaveisPadrao(Game game, VarPadrao varPadrao) => IAlteraVariaveisPadrao(VarPadraoObj.De(game), varPadrao);
}
