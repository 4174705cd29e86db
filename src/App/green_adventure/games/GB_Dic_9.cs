using System.Globalization;
using Engine;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>
/// Dictation 9: the child taps the round's letter, then the round's picture, which shows in its
/// own colours once found. Another letter may be tapped while a wrong letter's clip sounds.
/// </summary>
public sealed class GB_Dic_9 : GB_Ditado
{
    public SceneObject?[] BotoesLetra = [];
    public List<Infos_LVGB_Dic_Game9> Lista = [];
    public bool clicouLetra;

    protected override int Registros => Lista.Count;

    protected override void Comeca()
    {
        Host?.ColocaBackground();
        base.Comeca();
    }

    protected override void MontaRodada()
    {
        foreach (var botao in BotoesLetra) Interativo(botao, true);
        clicouLetra = false;
        Pergunta(Lista[Registro].Audio!);
    }

    /// <summary>A letter button's text: its letter and its own index, "b_0".</summary>
    public void TestarAcerto(string str)
    {
        if (!LiberaExercicio || clicouLetra) return;
        var partes = str.Split('_');
        if (partes.Length < 2 || !int.TryParse(partes[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int indice))
        {
            Log.Info($"GB_Dic_9: letter \"{str}\" carries no button index; the tap is ignored");
            return;
        }
        Log.Info("ID: " + str);
        if (partes[0] != Lista[Registro].StrLetra)
        {
            // The gate stays open: another letter may be tapped while this one's clip sounds.
            Julga(false);
            return;
        }
        clicouLetra = true;
        for (int i = 0; i < BotoesLetra.Length; i++)
            if (i != indice) Interativo(BotoesLetra[i], false);
    }

    public void ClicouImagem(SceneObject go)
    {
        if (!clicouLetra || !Toma(go.Name)) return;
        var resp = Lista[Registro].ObjetoResp;
        bool certo = resp != null && go.Name == resp.Name;
        if (certo) PecasDeArrastar.Acende(resp);
        Julga(certo);
    }

    private static void Interativo(SceneObject? botao, bool sim)
    {
        if (botao?.Get<Button>() is { } b) b.Interactable = sim;
    }
}
