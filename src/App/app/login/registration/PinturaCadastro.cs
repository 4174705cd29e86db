using Engine;
using Engine.UI;

namespace App.Main.Login.Registration;

/// <summary>
/// How the wizard shows its verdicts: a field's background in the valid or invalid colour with
/// its alert line, the chosen level, sharing answer, set and figure frame.
/// </summary>
internal sealed class PinturaCadastro(AcoesMenu cadastro)
{
    /// <summary>A verdict that holds: no alert, the field painted valid.</summary>
    public void Valido(InputField campo, int veredito)
    {
        cadastro.cadastrarCamposOK[veredito] = true;
        AlertaDoCampo(veredito, "");
        Pinta(campo, cadastro.corCadastroValido);
    }

    /// <summary>A verdict that fails: its alert, the field painted invalid.</summary>
    public void Invalido(InputField campo, int veredito, string texto)
    {
        cadastro.cadastrarCamposOK[veredito] = false;
        AlertaDoCampo(veredito, texto);
        Pinta(campo, cadastro.corCadastroInvalido);
    }

    public void AlertaDoCampo(int veredito, string texto)
    {
        var alertas = cadastro.alertasCadastro;
        if (veredito < alertas.Length && alertas[veredito] is { IsAlive: true } alerta) alerta.Text = texto;
    }

    public static void Pinta(InputField campo, Color cor)
    {
        if (campo is { IsAlive: true } && campo.TargetGraphic is { } fundo) fundo.Color = cor;
    }

    public static void Pinta(SceneObject? objeto, Color cor)
    {
        if (objeto is { IsAlive: true } && objeto.Get<Image>() is { } imagem) imagem.Color = cor;
    }

    public void PintaNiveis()
    {
        var botoes = cadastro.botoesNivel;
        for (int i = 0; i < botoes.Length; i++)
            if (botoes[i] is { IsAlive: true } b)
                Pinta(b.Owner, i == cadastro.nivelSelecionado ? cadastro.corCadastroValido : cadastro.corAvatarDesativado);
    }

    public void MarcaCompartilhar(bool sim)
    {
        cadastro.BtnSimOn?.SetActive(sim);
        cadastro.BtnNaoOn?.SetActive(!sim);
    }

    public void MarcaVaga()
    {
        var vagas = cadastro.vagasAvatar;
        for (int i = 0; i < vagas.Length; i++)
            if (vagas[i] is { IsAlive: true } vaga)
                vaga.Color = cadastro.generoAvatar.Length > 0 && i == cadastro.classeAvatarSelecionada - 1
                    ? cadastro.corVagaEscolhida
                    : cadastro.corVaga;
    }

    public void MarcaGenero(string genero)
    {
        if (cadastro.btMenino is { IsAlive: true } menino) Pinta(menino.Owner, genero == "1" ? cadastro.corCadastroValido : Color.White);
        if (cadastro.btMenina is { IsAlive: true } menina) Pinta(menina.Owner, genero == "2" ? cadastro.corCadastroValido : Color.White);
    }
}
