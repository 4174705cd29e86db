using System.Globalization;
using App.Main.Account;
using App.Main.MainMenu;
using App.Main.Service;
using Engine;
using Engine.Platform;
using Engine.Storage;

namespace App.GreenAdventure.Progress;

/// <summary>
/// The uploads of the Green Book's wins, on the world's controller so that they outlive the game
/// scene. Each win waits in a queue of its own in the preference store,
/// "*&lt;kind&gt;|&lt;game&gt;|&lt;start&gt;|&lt;end&gt;", until its three requests went through: the ranking
/// points, the kind's flags as ranking points, the work report. One pass runs at a time; a pass asked
/// for meanwhile runs after it.
/// </summary>
/// <remarks>
/// The same rules as the main menu's result queues: a request that is not delivered keeps its
/// record and the ones after it for the next pass; a record the service refuses is put aside; the
/// steps a record has passed are noted, so the next pass never adds its points twice.
/// </remarks>
public sealed class GB_Envios : Component
{
    public const string SufixoFila = "GB_Envios";
    public const int Pontos = 10;
    public const string Score = "100%";

    public enum Etapa { Pontos, Fim }

    private bool _emCurso, _outraPassada;
    private readonly List<(string Registro, Action<Etapa> Aviso)> _avisos = new();

    public bool EmCurso => _emCurso;

    /// <summary>The queue of the logged-in user's wins of the chosen book.</summary>
    public static string Fila(IPreferenceStore prefs) =>
        prefs.GetInt(AccountKeys.livroEscolhido).ToString(CultureInfo.InvariantCulture) + prefs.GetString(AccountKeys.CodAluno) + SufixoFila;

    public static string Registro(string tipo, int jogo, string hini, string hfim) =>
        "*" + (tipo == GB_Infos.Dictation ? GB_Infos.Dictation : GB_Infos.Challenge) + "|" + jogo.ToString(CultureInfo.InvariantCulture) + "|" + hini + "|" + hfim;

    /// <summary>Appends a win to the queue and commits it at once.</summary>
    public static void Enfileira(Game game, string registro)
    {
        var fila = Fila(game.Prefs);
        game.Prefs.SetString(fila, game.Prefs.GetString(fila) + registro);
        game.Prefs.Save();
    }

    /// <summary>
    /// Starts a pass over the queue, or asks for one more after the running one. <paramref name="aviso"/>
    /// hears when the points of <paramref name="registro"/> went through and, in every case, when the
    /// pass that took it ended.
    /// </summary>
    public void Envia(string? registro = null, Action<Etapa>? aviso = null)
    {
        if (registro != null && aviso != null) _avisos.Add((registro, aviso));
        if (_emCurso)
        {
            _outraPassada = true;
            return;
        }
        StartRoutine(Passadas());
    }

    private IEnumerator<Wait> Passadas()
    {
        _emCurso = true;
        try
        {
            do
            {
                _outraPassada = false;
                yield return Wait.Run(UmaPassada());
            }
            while (_outraPassada);
        }
        finally
        {
            _emCurso = false;
            var avisos = _avisos.ToArray();
            _avisos.Clear();
            foreach (var (_, aviso) in avisos) aviso(Etapa.Fim);
        }
    }

    private void Avisa(string registro, Etapa etapa)
    {
        foreach (var (r, aviso) in _avisos.ToArray())
            if (r == registro)
            {
                if (etapa == Etapa.Fim) _avisos.RemoveAll(a => a.Registro == registro);
                aviso(etapa);
            }
    }

    private IEnumerator<Wait> UmaPassada()
    {
        var prefs = Game.Prefs;
        var fila = Fila(prefs);
        var nota = fila + EnvioDeResultados.SufixoGravado;
        var save = GB_Infos.StrSave;
        if (save.Usuario.Length == 0 || save.Usuario != prefs.GetString(AccountKeys.CodAluno))
        {
            Log.Info($"{fila}: the progress record is not this user's; the wins wait");
            yield break;
        }
        string u = save.Usuario, b = save.IDLivro;

        foreach (var trecho in EnvioDeResultados.Trechos(prefs.GetString(fila)))
        {
            var f = trecho.TrimStart('*').Split('|');
            if (trecho[0] != '*' || f.Length < 4 || !InvariantFormat.TryParseInt(f[1], out var n) || n is < 1 or > GB_Infos.Jogos)
            {
                Log.Info($"{fila}: \"{trecho}\" is not a win of the Green Book and is dropped");
                EnvioDeResultados.Retira(prefs, fila, trecho);
                continue;
            }
            var tipo = f[0] == GB_Infos.Dictation ? GB_Infos.Dictation : GB_Infos.Challenge;
            bool challenge = tipo == GB_Infos.Challenge;
            var vlr = (challenge ? "cha_" : "dic_") + u + "_" + b + "_" + f[1];
            var pontos = challenge ? "pontosRankCha" : "pontosRankDic";
            var feito = prefs.GetString(nota);
            int etapa = feito == "2" + trecho ? 2 : feito == "1" + trecho ? 1 : 0;

            if (etapa < 1)
            {
                var a = Game.Service.SendUpload("gravaDados", ("vlr", vlr), ("texto_gravar", "S"), (pontos, Pontos.ToString(CultureInfo.InvariantCulture)));
                yield return Wait.For(a);
                if (challenge) Log.Info("GRAVA CHALENGEEE=++++++++");
                var v = EnvioDeResultados.Julga(a);
                if (v == EnvioDeResultados.Veredito.Fica)
                {
                    if (!challenge) Log.Info("grava relatorio off 2");
                    break;
                }
                if (v == EnvioDeResultados.Veredito.Recusado) { PoeDeLado(fila, nota, trecho, a); continue; }
                prefs.SetString(nota, "1" + trecho);
            }
            Avisa(trecho, Etapa.Pontos);

            if (etapa < 2)
            {
                var flags = save.Flags(tipo);
                if (challenge) Log.Info(">>> Lista: " + flags);
                var a = Game.Service.SendUpload("gravaDados", ("vlr", vlr), ("texto_gravar", "S"), (pontos, flags));
                yield return Wait.For(a);
                var v = EnvioDeResultados.Julga(a);
                if (v == EnvioDeResultados.Veredito.Fica)
                {
                    Log.Info("grava relatorio off 3");
                    break;
                }
                if (v == EnvioDeResultados.Veredito.Recusado) { PoeDeLado(fila, nota, trecho, a); continue; }
                prefs.SetString(nota, "2" + trecho);
            }

            var r = Game.Service.SendUpload("trabalho_aluno",
                ("id_aluno", u),
                ("trabalho", challenge ? "Nuvex Challenge" : "Nuvex Dictation"),
                ("livro", save.NomeLivro.Replace("%20", " ", StringComparison.Ordinal)),
                ("score", Score),
                ("hini", f[2]),
                ("hfim", f[3]),
                ("nivel", "Lesson " + f[1]));
            if (challenge) Log.Info(r.AddressForLog);
            yield return Wait.For(r);
            var vr = EnvioDeResultados.Julga(r);
            if (vr == EnvioDeResultados.Veredito.Fica)
            {
                Log.Info("Erro ao gravar relatorio");
                break;
            }
            if (vr == EnvioDeResultados.Veredito.Recusado) PoeDeLado(fila, nota, trecho, r);
            else
            {
                EnvioDeResultados.Retira(prefs, fila, trecho);
                prefs.DeleteKey(nota);
            }
            Avisa(trecho, Etapa.Fim);
        }
    }

    private void PoeDeLado(string fila, string nota, string trecho, ServiceExchange x)
    {
        EnvioDeResultados.PoeDeLado(Game, fila, nota, trecho, x);
        Avisa(trecho, Etapa.Fim);
    }

    /// <summary>Pushes both completion lists whole, so flags won offline travel with the next online win; the replies are not read.</summary>
    public void EnviaListas() => StartRoutine(GravaCheckAtividadesBD());

    private IEnumerator<Wait> GravaCheckAtividadesBD()
    {
        var save = GB_Infos.StrSave;
        foreach (var (tipo, prop) in new[] { (GB_Infos.Challenge, "atvCompletadasCha_"), (GB_Infos.Dictation, "atvCompletadasDic_") })
        {
            var x = Game.Service.Send("grava_atividades", ("prop", prop + save.Usuario + "_" + save.IDLivro), ("valor", save.Flags(tipo)));
            yield return Wait.For(x);
            if (x.Failed) Log.Info("ERRO GRAVAR CHECK");
        }
    }
}
