using Engine;
using App.Main.Login.ParentsGate;

namespace App.Main.Login.Registration;

/// <summary>
/// Opening and closing the wizard: its entry panel slides in over the login panel and out again,
/// and leads on to the account form, emptied, through the parents' gate.
/// </summary>
internal sealed class AberturaCadastro(AcoesMenu cadastro)
{
    private AnimacaoMenu Paineis => cadastro.animacaoMenu;

    /// <summary>Opens the wizard at its entry panel, or closes it back to the login panel.</summary>
    public void AbrirOuFechar(bool abrir) => cadastro.StartRoutine(abrir ? Abrir() : Fechar());

    private IEnumerator<Wait> Abrir()
    {
        cadastro.podeCompartilhar = true;
        cadastro.Pintura.MarcaCompartilhar(true);
        cadastro.nivelSelecionado = 0;
        cadastro.Pintura.PintaNiveis();
        cadastro.Salvamento.EsqueceTentativa();
        return cadastro.EntraPainel(Paineis.pnlCriarConta1!);
    }

    private IEnumerator<Wait> Fechar() => cadastro.SaiPainel(Paineis.pnlCriarConta1!, loginAntes: true);

    /// <summary>Step 1 to the form (through the gate), or back; an open gate is closed and step 1 comes back.</summary>
    public void AbrirOuFecharFormulario(bool abrir)
    {
        if (cadastro.scriptTelaPais is { taAberta: true } portao)
        {
            portao.finaliza();
            portao.podeFechar = true;
            cadastro.StartRoutine(VoltaAoPasso1());
            return;
        }
        if (abrir)
        {
            MostraFormulario();
            return;
        }
        MostraPasso1();
    }

    private IEnumerator<Wait> VoltaAoPasso1()
    {
        yield return Wait.Seconds(URLCodigo.TempoAnimacao);
        MostraPasso1();
    }

    private void MostraPasso1()
    {
        Paineis.pnlCriarConta1?.SetActive(true);
        Paineis.pnlCriarConta2?.SetActive(false);
    }

    /// <summary>The account form, emptied, in place of the entry panel; the gate opens it once passed.</summary>
    public void MostraFormulario()
    {
        Paineis.pnlCriarConta1?.SetActive(false);
        Paineis.pnlCriarConta2?.SetActive(true);
        foreach (var campo in cadastro.Formulario.Campos)
        {
            campo.Text = "";
            PinturaCadastro.Pinta(campo, cadastro.corCadastroValido);
        }
        foreach (var alerta in cadastro.alertasCadastro) alerta.Text = "";
        cadastro.nomeAvatarCadastro.Text = "";
        cadastro.Avatar.Reseta();
        cadastro.btSalvarCadastro.Interactable = true;
        cadastro.Salvamento.EsqueceTentativa();
    }
}
