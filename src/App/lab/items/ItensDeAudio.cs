using App.Lab.Core;
using Engine;
using Engine.UI;

namespace App.Lab.Items;

using Lab = App.Lab.Core.Lab;

/// <summary>The first run the audio items share: finding their parts, binding or removing each control, the key panel.</summary>
public static class ItensDeAudio
{
    public const string Conteudo = "conteudo";
    public const string ChaResp = "chaResp";

    /// <summary>Finds "conteudo" and "chaResp" among the item's children and lists the controls in order.</summary>
    public static void Partes(SceneObject item, ref SceneObject? conteudo, ref SceneObject? chave, List<SceneObject> objetos)
    {
        conteudo = item.Children.FirstOrDefault(c => c.Name == Conteudo);
        chave = item.Children.FirstOrDefault(c => c.Name == ChaResp);
        objetos.Clear();
        if (conteudo != null) objetos.AddRange(conteudo.Children);
    }

    /// <summary>Entry <paramref name="i"/> of the controls bound to its operation, or removed (hidden or destroyed).</summary>
    public static void Liga(Component item, List<SceneObject> objetos, int i, bool quer, Action operacao, bool destroi)
    {
        if (i >= objetos.Count) return;
        var o = objetos[i];
        if (quer) o.Get<Button>()?.OnClick.AddListener(operacao, operacao.Method.Name);
        else Remove(item, o, destroi);
    }

    public static void Remove(Component item, SceneObject? o, bool destroi)
    {
        if (o is null) return;
        if (destroi) item.Game.Destroy(o);
        else o.SetActive(false);
    }

    public static void Monta(Component item, SceneObject raiz, ref SceneObject? conteudo, ref SceneObject? chave, List<SceneObject> objetos,
        bool destroi, bool play, bool gravar, bool ouvir, bool temChave, bool temTexto, string texto, string textoChave,
        Action clickPlay, Action clickGravar, Action clickOuvir, Action clickChave)
    {
        Partes(raiz, ref conteudo, ref chave, objetos);
        Liga(item, objetos, 0, play, clickPlay, destroi);
        Liga(item, objetos, 1, gravar, clickGravar, destroi);
        Liga(item, objetos, 2, ouvir, clickOuvir, destroi);
        if (temChave)
        {
            if (chave?.GetInChildren<Label>(includeInactive: true) is { } rotulo) rotulo.Text = textoChave;
            Liga(item, objetos, 3, true, clickChave, destroi);
        }
        else
        {
            if (objetos.Count > 3) Remove(item, objetos[3], destroi);
            Remove(item, chave, destroi);
        }
        if (objetos.Count > 4)
        {
            if (temTexto && objetos[4].Get<Label>() is { } rotulo) rotulo.Text = texto;
            else if (!temTexto) Remove(item, objetos[4], destroi);
        }
        if (chave is { IsAlive: true }) chave.SetActive(false);
    }

    /// <summary>Play: the model sentence, captioned with the item's text when it has one.</summary>
    public static void Toca(Component item, string nomeSom, string texto)
    {
        item.Log.Info("TOCAR AUDIO");
        item.StartRoutine(Lab.TocarSom(nomeSom, texto.Length > 0 ? texto : null));
    }

    /// <summary>Record: the beep, then the item's take for its recording time.</summary>
    public static void Grava(Component item, string nomeAtividade, float tempoDeGravacao)
    {
        item.Log.Info("GRAVAR AUDIO");
        Lab.nomeAudioAlunoGravado = nomeAtividade + "_";
        Lab.tempoMaxGrava = tempoDeGravacao;
        item.StartRoutine(Lab.preparaGravarSom());
    }

    /// <summary>Listen: the item's take fetched from the service.</summary>
    public static void Ouve(Component item, string nomeAtividade)
    {
        item.Log.Info("OUVIR GRAVACAO");
        Lab.nomeAudioAlunoGravado = nomeAtividade + "_";
        item.StartRoutine(Lab.tocaSomGravado());
    }

    /// <summary>The key button: the "chave" sound, and the key panel shown when hidden, hidden when shown.</summary>
    public static void AlternaChave(SceneObject? chave)
    {
        Lab.TocaSomGenerico(LabScreens.SomChave);
        if (chave is { IsAlive: true }) chave.SetActive(!chave.ActiveSelf);
    }
}
