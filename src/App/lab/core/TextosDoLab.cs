/*
 * Holds the lab's fixed wording as shared read-only values, one per button label, notice or sound
 * caption. The recording code picks a notice by how a take, upload or playback ended and hands it
 * to Lab.MostraAviso, which writes the Ingles text to the log and shows Atual to the child. The
 * three arguments are plain strings, so swapping two still compiles but puts the wrong language in
 * both places.
 */
using App.Common.Language;

namespace App.Lab.Core;

/// <summary>The lab's own texts, each in Portuguese, English and Spanish.</summary>
public static class TextosDoLab
{
    public static readonly Texto3 Laboratorio = new("Laboratório", "Language lab", "Laboratorio");
    public static readonly Texto3 Licoes = new("Escolha uma lição", "Choose a lesson", "Elige una lección");
    public static readonly Texto3 SemLicoes = new("Este livro ainda não tem lições no laboratório.", "This book has no lab lessons yet.",
        "Este libro aún no tiene lecciones en el laboratorio.");
    public static readonly Texto3 Fechar = new("Fechar", "Close", "Cerrar");
    public static readonly Texto3 Parar = new("Parar", "Stop", "Detener");
    public static readonly Texto3 Pausar = new("Pausar", "Pause", "Pausa");
    public static readonly Texto3 Tocar = new("Ouvir modelo", "Play", "Escuchar");
    public static readonly Texto3 Gravar = new("Gravar", "Record", "Grabar");
    public static readonly Texto3 Ouvir = new("Minha voz", "My voice", "Mi voz");
    public static readonly Texto3 Chave = new("Resposta", "Answer", "Respuesta");
    public static readonly Texto3 GravarTudo = new("Gravar tudo", "Record all", "Grabar todo");
    public static readonly Texto3 TocarTudo = new("Ouvir tudo", "Play all", "Escuchar todo");
    public static readonly Texto3 Conferir = new("Conferir", "Check", "Comprobar");
    public static readonly Texto3 Limpar = new("Limpar", "Clear", "Borrar");
    public static readonly Texto3 Proxima = new("Próxima", "Next", "Siguiente");
    public static readonly Texto3 Anterior = new("Anterior", "Previous", "Anterior");
    public static readonly Texto3 Carregando = new("Carregando...", "Loading...", "Cargando...");
    /// <summary>
    /// Chosen when the capture returns no clip and micConnected is still false, meaning no device
    /// has been listed since the lab was created.
    /// </summary>
    public static readonly Texto3 SemMicrofone = new("Nenhum microfone encontrado: não foi possível gravar.",
        "No microphone found: nothing could be recorded.", "No se encontró ningún micrófono: no se pudo grabar.");
    /// <summary>
    /// The capture returned no clip although a device had been listed.
    /// </summary>
    public static readonly Texto3 GravacaoRecusada = new("O microfone não pôde ser usado: nada foi gravado.",
        "The microphone could not be used: nothing was recorded.", "No se pudo usar el micrófono: no se grabó nada.");
    /// <summary>
    /// Shown when trimming silence at threshold 0 leaves no samples, or there is no clip; no file
    /// is written.
    /// </summary>
    public static readonly Texto3 GravacaoMuda = new("Não ouvimos nada: grave de novo, mais perto do microfone.",
        "We heard nothing: record again, closer to the microphone.", "No oímos nada: graba de nuevo, más cerca del micrófono.");
    /// <summary>
    /// Saving the WAV returned false, so the upload is skipped.
    /// </summary>
    public static readonly Texto3 GravacaoNaoSalva = new("A gravação não pôde ser salva.", "The recording could not be saved.",
        "No se pudo guardar la grabación.");
    /// <summary>
    /// The promise holds because a failed upload leaves the WAV on disk, and the item's next record
    /// or playback sends it again.
    /// </summary>
    public static readonly Texto3 GravacaoGuardada = new("Sem conexão: sua gravação fica guardada e será enviada depois.",
        "No connection: your recording is kept and will be sent later.", "Sin conexión: tu grabación se guarda y se enviará después.");
    /// <summary>
    /// Covers a local or fetched take that cannot be decoded, has no samples or has a frequency
    /// below 1; the reason goes only to the log.
    /// </summary>
    public static readonly Texto3 AudioInvalido = new("Esta gravação não pôde ser tocada.", "This recording could not be played.",
        "No se pudo reproducir esta grabación.");
    /// <summary>
    /// Answers a page of "0", a page carrying the index-out-of-bounds text, or an extracted answer
    /// of "0"; a failed fetch shows no notice.
    /// </summary>
    public static readonly Texto3 SemGravacao = new("Você ainda não gravou esta frase.", "You have not recorded this sentence yet.",
        "Aún no has grabado esta frase.");
    public static readonly Texto3 SuaGravacao = new("Sua gravação", "Your recording", "Tu grabación");
    /// <summary>
    /// Assigned to the beep clip before each take, so its caption follows the language current at
    /// that moment.
    /// </summary>
    public static readonly Texto3 Bip = new("(bip: fale agora)", "(beep: speak now)", "(bip: habla ahora)");
    public static readonly Texto3 SomChave = new("(resposta)", "(answer key)", "(respuesta)");
    public static readonly Texto3 SomTransicao = new("(próxima atividade)", "(next activity)", "(siguiente actividad)");
}
