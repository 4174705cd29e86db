using System.Globalization;
using Engine;
using Engine.UI;

namespace App.Common.OneJob;

/// <summary>
/// A visible countdown with an end event. It only counts while the scene's back button
/// "BT_Voltar" exists and accepts input, so it holds still while the game locks its controls.
/// </summary>
public sealed class Extra_Cronometro : Component
{
    public const string BotaoVoltar = "BT_Voltar";

    public int Tempo = 10;
    public bool Pausa;
    public bool IniciaAutomaticamente;
    public UiEvent executaQuandoAcaba = new();
    public Label? campoTexto;
    public int tempoCorrido;
    public bool acabou;

    private Routine? _contagem;

    protected override void OnStart()
    {
        Mostra(Tempo);
        if (IniciaAutomaticamente) Inicia();
    }

    public void Inicia()
    {
        acabou = false;
        tempoCorrido = Tempo;
        Mostra(Tempo);
        StopRoutine(_contagem);
        _contagem = StartRoutine(Conta());
    }

    /// <summary>The next tick replaces the value with the automatic rule.</summary>
    public void Pause(bool sim) => Pausa = sim;

    /// <summary>Stops at once; the end event does not run.</summary>
    public void Para()
    {
        acabou = true;
        StopRoutine(_contagem);
        _contagem = null;
    }

    private IEnumerator<Wait> Conta()
    {
        while (!acabou)
        {
            yield return Wait.Seconds(1);
            var voltar = Find(BotaoVoltar)?.Get<Button>();
            Pausa = voltar is null || !voltar.IsInteractable();
            if (Pausa) continue;
            tempoCorrido--;
            if (tempoCorrido < 0)
            {
                acabou = true;
                executaQuandoAcaba.Invoke(Log);
            }
            else Mostra(tempoCorrido);
        }
    }

    private void Mostra(int segundos)
    {
        if (campoTexto is { IsAlive: true }) campoTexto.Text = segundos.ToString(CultureInfo.InvariantCulture);
    }
}
