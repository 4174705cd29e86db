using App.Lab.Wav;
using App.Main.Service;
using Engine;
using Engine.Audio;

namespace App.Lab.Core;

// The student's voice: the capture, its WAV file and upload, the fetch and playback, and the
// play-all and record-all sequences. A take is never lost: its file stays until an upload of
// exactly those bytes was answered, and is sent again at the next record or fetch of the item.
public sealed partial class Lab
{
    /// <summary>The beep, then the capture under <see cref="nomeAudioAlunoGravado"/> for <see cref="tempoMaxGrava"/> seconds.</summary>
    public static IEnumerator<Wait> preparaGravarSom()
    {
        desativaBotoesDeAudio();
        MataTweens();
        ReenviaPendente(NomeDaGravacao);
        if (!IsLabAlive) yield break;
        if (bipGravarAudio is { } bip)
        {
            bip.Caption = TextosDoLab.Bip.Atual;
            audioSource!.PlayOneShot(bip);
            yield return Wait.Seconds(bip.Length);
        }
        GravarAudio();
    }

    public static void GravarAudio()
    {
        if (!IsLabAlive) return;
        var game = instance!.Game;
        audioSource!.Stop();
        BarrasAudio?.SetActive(true);
        verificaMicrofone();
        game.Log.Info(micConnected ? "Microfone Conectado" : "Microfone Não Conectado");
        var microfone = Microphones.For(game);
        var clip = microfone.Start(null, false, SegundosDeCaptura, Frequencia);
        if (clip is null)
        {
            // Nothing to record into: the take ends here, nothing is uploaded, the child is told.
            estaGravando = false;
            ZeraBarra();
            MostraAviso(micConnected ? TextosDoLab.GravacaoRecusada : TextosDoLab.SemMicrofone);
            if (!tocandoAudioEmSequencia) Desbloqueia(0.1f);
            return;
        }
        estaGravando = true;
        audioSource.Clip = clip;
        IniciaBarra();
    }

    public static void verificaMicrofone()
    {
        if (JogoAtivo is not { } game) return;
        var microfone = Microphones.For(game);
        if (microfone.Devices.Count == 0)
        {
            game.Log.Info("Microfone não detectado!");
            return;
        }
        micConnected = true;
        microfone.GetDeviceCaps(null, out minFreq, out maxFreq);
        if (minFreq == 0 && maxFreq == 0) maxFreq = Frequencia;
    }

    /// <summary>Ends a recording (saved and uploaded) and resets the bar.</summary>
    public static void PararAudioGravado()
    {
        if (JogoAtivo is not { } game) return;
        ZeraBarra();
        Microphones.For(game).End(null);
        if (estaGravando) GuardaEEnvia(game);
        _timer = null;
        if (!tocandoAudioEmSequencia) Desbloqueia(0.1f);
        estaGravando = false;
    }

    private static void GuardaEEnvia(Game game)
    {
        var nome = NomeDaGravacao;
        var clip = audioSource?.Clip;
        var amostras = clip is null ? [] : GravaWav.TrimSilence(GravaWav.ToFloats(clip.Samples ?? []), 0);
        if (amostras.Length == 0)
        {
            game.Log.Info($"Lab: the take {nome} holds only silence; nothing is uploaded");
            MostraAviso(TextosDoLab.GravacaoMuda);
            return;
        }
        var arquivo = ArquivoLocal(nome);
        if (!GravaWav.Save(arquivo, amostras, 1, clip!.Frequency, makeClipShort: false, PastaDeDados, game.Log))
        {
            MostraAviso(TextosDoLab.GravacaoNaoSalva);
            return;
        }
        Envia(nome, arquivo);
    }

    /// <summary>Sends the local file of a recording, when there is one.</summary>
    private static void Envia(string nome, string arquivo)
    {
        var bytes = WAV.GetBytes(arquivo, out _);
        if (bytes is null || instance is not { IsAlive: true } lab) return;
        lab.StartRoutine(EnviaAudioNuvex(PrefixoWav + Convert.ToBase64String(bytes), nome, bytes));
    }

    /// <summary>A take left behind by a failed upload goes again before the item records or plays anew.</summary>
    private static void ReenviaPendente(string nome)
    {
        var arquivo = ArquivoLocal(nome);
        if (File.Exists(arquivo)) Envia(nome, arquivo);
    }

    /// <summary>Uploads one recording; its file goes only when the service confirmed these very bytes.</summary>
    public static IEnumerator<Wait> EnviaAudioNuvex(string data, string nome, byte[] enviados)
    {
        if (JogoAtivo is not { } game) yield break;
        var envio = game.Service.PostForm(EnderecosDoLab.Upload(nome), ("imageData", data));
        yield return Wait.For(envio);
        if (envio.Failed)
        {
            game.Log.Info($"{envio.LastSegment}: Error: {envio.ErrorForLog}");
            MostraAviso(TextosDoLab.GravacaoGuardada);
            yield break;
        }
        game.Log.Info("Arquivo enviado ao Nuvex!");
        var arquivo = ArquivoLocal(nome);
        // A newer take of the same item may have been written meanwhile: that one stays for its own upload.
        if (WAV.GetBytes(arquivo, out _) is { } agora && agora.AsSpan().SequenceEqual(enviados))
        {
            DeletarAudioLocal(arquivo);
            game.Log.Info("Deletou o arquivo de audio local");
        }
    }

    public static void DeletarAudioLocal() => DeletarAudioLocal(ArquivoLocal(NomeDaGravacao));

    private static void DeletarAudioLocal(string arquivo)
    {
        try { File.Delete(arquivo); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { JogoAtivo?.Log.Info($"Lab: {arquivo} not deleted: {e.Message}"); }
    }

    /// <summary>Fetches the recording named by <see cref="nomeAudioAlunoGravado"/> and plays it.</summary>
    public static IEnumerator<Wait> tocaSomGravado()
    {
        desativaBotoesDeAudio();
        if (!IsLabAlive) yield break;
        var game = instance!.Game;
        audioSource!.Stop();
        audioClip = null;
        estaGravando = false;
        var nome = NomeDaGravacao;
        var pendente = ArquivoLocal(nome);
        if (File.Exists(pendente) && WAV.GetBytes(pendente, out _) is { } bytesPendentes)
        {
            yield return Wait.Run(EnviaAudioNuvex(PrefixoWav + Convert.ToBase64String(bytesPendentes), nome, bytesPendentes));
            if (!IsLabAlive) yield break;
            if (File.Exists(pendente))
            {
                // Still not on the service: the child hears the take kept here.
                Toca(game, WAV.Read(bytesPendentes, out var erroLocal), erroLocal);
                yield break;
            }
        }
        var busca = game.Service.Fetch(EnderecosDoLab.Fetch(nome));
        yield return Wait.For(busca);
        if (!IsLabAlive) yield break;
        if (busca.Failed)
        {
            game.Log.Info($"{busca.LastSegment}: Error: {busca.ErrorForLog}");
            Desbloqueia(0.1f);
            yield break;
        }
        var pagina = busca.Page;
        if (pagina == "0")
        {
            game.Log.Info("AUDIO NÃO FOI GRAVADO AINDA");
            MostraAviso(TextosDoLab.SemGravacao);
            Desbloqueia(0.1f);
            yield break;
        }
        if (pagina.Contains("Index was outside the bounds of the array", StringComparison.Ordinal))
        {
            MostraAviso(TextosDoLab.SemGravacao);
            Desbloqueia(0.1f);
            yield break;
        }
        audioSource.Clip = null;
        ParaBarra();
        audioSource.Stop();
        BarrasAudio?.SetActive(true);
        var resposta = ServiceReply.ExtractAnswer(pagina);
        if (resposta == "0")
        {
            game.Log.Info("==========AUDIO NUNCA FOI GRAVADO==========");
            MostraAviso(TextosDoLab.SemGravacao);
            Desbloqueia(0.1f);
            PararAudioGravado();
            yield break;
        }
        var wav = Decodifica(resposta, out var erro);
        Toca(game, wav, erro);
    }

    /// <summary>The WAV of a fetched reply; null, with the reason, for a reply that is no base64 or no readable file.</summary>
    public static WAV? Decodifica(string? resposta, out string? erro)
    {
        if (resposta is null) { erro = "reply without an answer"; return null; }
        var base64 = resposta.Replace(PrefixoWav, "", StringComparison.Ordinal);
        byte[] bytes;
        try { bytes = Convert.FromBase64String(base64); }
        catch (FormatException) { erro = "not base64"; return null; }
        return WAV.Read(bytes, out erro);
    }

    private static void Toca(Game game, WAV? wav, string? erro)
    {
        if (wav is null || wav.SampleCount == 0 || wav.Frequency < 1)
        {
            game.Log.Info($"Lab: the recording {NomeDaGravacao} cannot be played: {erro ?? "no samples"}");
            ZeraBarra();
            MostraAviso(TextosDoLab.AudioInvalido);
            Desbloqueia(0.1f);
            return;
        }
        var clip = AudioClip.FromSamples("somLab", WAV.ToInt16(wav.LeftChannel), 1, wav.Frequency, TextosDoLab.SuaGravacao.Atual);
        audioClip = clip;
        tempoMaxGrava = clip.Length;
        BarrasAudio?.SetActive(true);
        audioSource!.Clip = clip;
        audioSource.Play();
        Desbloqueia(clip.Length);
        IniciaBarra();
    }

    // ---- Sequences ----

    private static bool EhVezDoAluno(string entrada) => entrada.EndsWith('*');

    private static string NomeDoItem(string entrada) => entrada.Replace("*", "", StringComparison.Ordinal) + "_";

    /// <summary>Model clips and the student's recordings in turn.</summary>
    public static IEnumerator<Wait> TocarTudo(IReadOnlyList<string> todosOsAudiosParaTocar)
    {
        tocandoAudioEmSequencia = true;
        desativaBotoesDeAudio();
        foreach (var entrada in todosOsAudiosParaTocar)
        {
            if (!IsLabAlive) yield break;
            if (EhVezDoAluno(entrada))
            {
                ParaBarra();
                nomeAudioAlunoGravado = NomeDoItem(entrada);
                yield return Wait.Run(tocaSomGravado());
                if (audioClip is { } gravada) yield return Wait.Seconds(gravada.Length);
            }
            else
            {
                yield return Wait.Run(TocarSom(entrada));
                if (audioClip is { } modelo) yield return Wait.Seconds(modelo.Length);
            }
        }
        tocandoAudioEmSequencia = false;
        Desbloqueia(0.1f);
    }

    /// <summary>Model clips with a recording turn of up to five seconds between them.</summary>
    public static IEnumerator<Wait> GravaTudo(IReadOnlyList<string> todosOsAudiosParaTocar)
    {
        desativaBotoesDeAudio();
        tocandoAudioEmSequencia = true;
        foreach (var entrada in todosOsAudiosParaTocar)
        {
            if (!IsLabAlive) yield break;
            if (EhVezDoAluno(entrada))
            {
                nomeAudioAlunoGravado = NomeDoItem(entrada);
                tempoMaxGrava = SegundosDeCaptura;
                yield return Wait.Run(preparaGravarSom());
                // The bar timer ends the take; a take that never started (no microphone) ends at once.
                yield return Wait.While(() => estaGravando);
            }
            else
            {
                yield return Wait.Run(TocarSom(entrada));
                if (audioClip is { } modelo) yield return Wait.Seconds(modelo.Length);
            }
        }
        tocandoAudioEmSequencia = false;
        Desbloqueia(0.1f);
    }
}
