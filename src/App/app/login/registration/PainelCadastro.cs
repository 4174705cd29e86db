/*
 * Builds the registration wizard's four step panels and its result message, and wires every button
 * to the object that acts on it. Monta makes the steps, which start hidden, and leaves their roots
 * in the AnimacaoMenu and their fields, labels and buttons in the AcoesMenu, which is the state
 * PinturaCadastro and SalvamentoCadastro later read and repaint. Passo1 leads through the parents'
 * gate, while the other steps share Rodape for the way back and the way on. Passo3 assembles its
 * avatar slots from Figura and Placa, and Passo4 its answers from OpcaoCompartilhar. No input is
 * checked here.
 */
using System.Globalization;
using App.Common;
using Engine;
using Engine.UI;
using App.Main.Login.Emails;
using App.Main.Login.ParentsGate;
using App.Common.Keyboard;
using App.Common.SceneKit;

namespace App.Main.Login.Registration;

/// <summary>
/// The four panels of the registration wizard and its result message, in placeholder art; the
/// wizard's texts are Portuguese only.
/// </summary>
public static class PainelCadastro
{
    /// <summary>
    /// These two lists and CoresClasse run in parallel: index i is class i + 1 in Passo3, so index
    /// 2 is "Artista", class 3, in both lists and takes the third colour. Reordering one list alone
    /// would put a name under another class's figure, and a list shorter than four would throw
    /// while the panel is built.
    /// </summary>
    private static readonly string[] ClassesMenino = ["Aventureiro", "Inventor", "Artista", "Atleta"];
    private static readonly string[] ClassesMenina = ["Aventureira", "Inventora", "Artista", "Atleta"];
    private static readonly Color[] CoresClasse =
    [
        new(0.96f, 0.60f, 0.20f), new(0.20f, 0.66f, 0.66f), new(0.58f, 0.40f, 0.82f), new(0.88f, 0.30f, 0.30f),
    ];
    /// <summary>
    /// The position is the value: "Intermediário" is level 2, and that number is what
    /// SalvamentoCadastro stores and sends. Inserting or reordering entries therefore changes the
    /// meaning of levels already saved.
    /// </summary>
    private static readonly string[] Niveis = ["Iniciante", "Básico", "Intermediário", "Avançado"];

    /// <summary>
    /// The panels go into <paramref name="paineis"/>, the result message into <paramref name="janelas"/>;
    /// the entry panel leads through <paramref name="portao"/> and opens <paramref name="envioCodigo"/>.
    /// </summary>
    public static void Monta(SceneObject paineis, SceneObject janelas, AcoesMenu acoes, AnimacaoMenu animacao,
        URLCodigo portao, EnviaCodigoNuvexEmail envioCodigo)
    {
        // The panel roots are kept because SalvamentoCadastro swaps steps 3 and 4 by switching
        // these same objects on and off.
        animacao.pnlCriarConta1 = Passo1(paineis, acoes, portao, envioCodigo);
        animacao.pnlCriarConta2 = Passo2(paineis, acoes);
        animacao.pnlCriarConta3 = Passo3(paineis, acoes);
        animacao.pnlCriarConta4 = Passo4(paineis, acoes);
        Mensagem(janelas, acoes);
    }

    /// <summary>
    /// The entry step takes no input. Two of its buttons go to the parents' gate, one opens the
    /// code-by-e-mail screen with true, and the way back closes the wizard's entry with false, also
    /// on Esc. It does not use Rodape, because its buttons are stacked in one column.
    /// </summary>
    private static SceneObject Passo1(SceneObject paineis, AcoesMenu acoes, URLCodigo portao, EnviaCodigoNuvexEmail envioCodigo)
    {
        var passo = paineis.Group("pnlCriarConta1", active: false);
        var cartao = passo.Cartao("CartaoCriarConta1", 820, 580, Color.White);
        ArteConta.NovoTitulo(cartao, "TituloCriarConta1", "Criar conta", 230);
        ArteConta.NovoTexto(cartao, "TextoCriarConta1",
            "Para criar a sua conta você precisa do código de cadastro que a sua escola enviou. Peça ajuda a um adulto.",
            135, 720, 110);

        // Naming the object and the listener with nameof keeps both in step with the handler if
        // that method is renamed.
        var continuar = ArteConta.NovoBotao(cartao, nameof(URLCodigo.abreTelaControlePais), "Continuar", 0, 25, 340, 72);
        continuar.OnClick.AddListener(portao.abreTelaControlePais, nameof(URLCodigo.abreTelaControlePais));
        var codigo = ArteConta.NovoBotao(cartao, "AbrirOuFecharTelaEnviarCodigo_true", "Receber o código por e-mail",
            0, -65, 460, 60, Paleta.AzulPalido, 24, textoEscuro: true);
        codigo.OnClick.AddListener(envioCodigo.AbrirOuFecharTelaEnviarCodigo, true, "AbrirOuFecharTelaEnviarCodigo(true)");
        var site = ArteConta.NovoBotao(cartao, nameof(URLCodigo.abreTelaControlePaisParaLink), "Conhecer o site Nuvex",
            0, -140, 460, 60, Paleta.AzulPalido, 24, textoEscuro: true);
        site.OnClick.AddListener(portao.abreTelaControlePaisParaLink, nameof(URLCodigo.abreTelaControlePaisParaLink));
        var voltar = ArteConta.NovoBotao(cartao, "AbrirOuFecharPnlCriarConta_false", "Voltar", 0, -228, 220, 60, Paleta.CinzaConta);
        voltar.OnClick.AddListener(acoes.AbrirOuFecharPnlCriarConta, false, "AbrirOuFecharPnlCriarConta(false)");
        voltar.ComEsc();
        return passo;
    }

    /// <summary>
    /// Builds two columns of three fields and hands each field to the AcoesMenu, so the handlers
    /// read the text from there. The way on calls cadastrar and the way back calls
    /// AbrirOuFecharPnlCriarConta2 with false.
    /// </summary>
    private static SceneObject Passo2(SceneObject paineis, AcoesMenu acoes)
    {
        var passo = paineis.Group("pnlCriarConta2", active: false);
        var cartao = passo.Cartao("CartaoCriarConta2", 1140, 660, Color.White);
        ArteConta.NovoTitulo(cartao, "TituloCriarConta2", "Dados da conta", 290);

        const float esquerda = -285, direita = 285;
        // The heights of the three rows, shared by both columns and by the alert lines, so moving
        // a row moves its fields and alerts together.
        float[] linhas = [175, 45, -85];
        acoes.codigoCadastro = ArteConta.NovoCampo(cartao, "codigoCadastro", "Código de cadastro", esquerda, linhas[0]);
        // Only the code field has a handler for the end of editing. The text it delivers is
        // ignored, since the field itself is already held in acoes.codigoCadastro.
        acoes.codigoCadastro.OnEndEdit.AddListener(_ => acoes.saiuInpuCodigo(), nameof(AcoesMenu.saiuInpuCodigo));
        acoes.nomeCadastro = ArteConta.NovoCampo(cartao, "nomeCadastro", "Nome de usuário", esquerda, linhas[1]);
        acoes.dataNasciCadastro = ArteConta.NovoCampo(cartao, "dataNasciCadastro", "Data de nascimento", esquerda, linhas[2],
            dica: "dd/mm/aaaa");
        MaskedInput.Em(acoes.dataNasciCadastro);
        acoes.senhaCadastro = ArteConta.NovoCampo(cartao, "senhaCadastro", "Senha", direita, linhas[0], senha: true);
        acoes.senhaConfirmCadastro = ArteConta.NovoCampo(cartao, "senhaConfirmCadastro", "Confirmar senha", direita, linhas[1], senha: true);
        acoes.eMailCadastro = ArteConta.NovoCampo(cartao, "eMailCadastro", "E-mail", direita, linhas[2],
            tipo: InputContentType.EmailAddress);

        // Indexed by the verdict constants and not by the order on screen, because
        // PinturaCadastro.AlertaDoCampo looks an alert up by verdict. The five constants must be
        // distinct and lie between 0 and 4, or an alert is overwritten or the assignment throws.
        var alertas = new Label[5];
        // Each alert sits 44 below the centre of its field: the row at 175 puts it at 131, the row
        // at 45 at 1, and the row at -85 at -129.
        alertas[AcoesMenu.VereditoCodigo] = ArteConta.NovoAlerta(cartao, "alertasCadastro_4", esquerda, linhas[0] - 44);
        alertas[AcoesMenu.VereditoUsuario] = ArteConta.NovoAlerta(cartao, "alertasCadastro_0", esquerda, linhas[1] - 44);
        alertas[AcoesMenu.VereditoData] = ArteConta.NovoAlerta(cartao, "alertasCadastro_1", esquerda, linhas[2] - 44);
        // Both password fields share this one verdict, shown under the confirmation in the second
        // row, so the first password field has no alert of its own.
        alertas[AcoesMenu.VereditoSenha] = ArteConta.NovoAlerta(cartao, "alertasCadastro_2", direita, linhas[1] - 44);
        alertas[AcoesMenu.VereditoEmail] = ArteConta.NovoAlerta(cartao, "alertasCadastro_3", direita, linhas[2] - 44);
        acoes.alertasCadastro = alertas;

        Rodape(cartao, -255, 68, nameof(AcoesMenu.AbrirOuFecharPnlCriarConta2), acoes.AbrirOuFecharPnlCriarConta2,
            nameof(AcoesMenu.cadastrar), "Continuar", nameof(AcoesMenu.cadastrar), acoes.cadastrar);
        return passo;
    }

    /// <summary>
    /// Builds the avatar step: name, boy or girl, and four class slots. Each slot holds the figures
    /// and plates of both sexes at once, all hidden, so a choice only has to switch objects on and
    /// off and nothing is built later.
    /// </summary>
    private static SceneObject Passo3(SceneObject paineis, AcoesMenu acoes)
    {
        var passo = paineis.Group("pnlCriarConta3", active: false);
        var cartao = passo.Cartao("CartaoCriarConta3", 1140, 660, Color.White);
        ArteConta.NovoTitulo(cartao, "TituloCriarConta3", "Escolha o seu avatar", 290);

        acoes.nomeAvatarCadastro = ArteConta.NovoCampo(cartao, "nomeAvatarCadastro", "Nome do avatar", 0, 185);
        acoes.alertaNomeAvatar = ArteConta.NovoAlerta(cartao, "alertaNomeAvatar", 0, 141);

        // White is the unchosen state here, the same colour PinturaCadastro.MarcaGenero paints
        // back. The arguments "1" and "2" are the strings it compares with, so they must stay as
        // they are on both sides.
        acoes.btMenino = ArteConta.NovoBotao(cartao, "clickMeninoOuMenina_1", "Menino", -130, 85, 220, 60,
            Color.White, 26, textoEscuro: true);
        acoes.btMenino.OnClick.AddListener(acoes.clickMeninoOuMenina, "1", "clickMeninoOuMenina(1)");
        acoes.btMenina = ArteConta.NovoBotao(cartao, "clickMeninoOuMenina_2", "Menina", 130, 85, 220, 60,
            Color.White, 26, textoEscuro: true);
        acoes.btMenina.OnClick.AddListener(acoes.clickMeninoOuMenina, "2", "clickMeninoOuMenina(2)");

        var vagas = new Image[4];
        // Eight entries for four classes: 0 to 3 are the figures and 4 to 7 the name plates, so
        // class index i owns entries i and 4 + i.
        var meninos = new SceneObject[8];
        var meninas = new SceneObject[8];
        for (int i = 0; i < 4; i++)
        {
            // The handler gets classes counted from 1 while the arrays count from 0;
            // PinturaCadastro.MarcaVaga subtracts the 1 again. For i = 2 the slot is class 3,
            // stands at x = -345 + 460 = 115, and owns entries 2 and 6.
            int classe = i + 1;
            var vaga = ArteConta.NovoBotao(cartao, "defineAvatar_" + classe.ToString(CultureInfo.InvariantCulture), "?",
                -345 + i * 230, -60, 194, 174, acoes.corVaga, 48, textoEscuro: true);
            vaga.OnClick.AddListener(acoes.defineAvatar, classe, $"defineAvatar({classe})");
            // MarcaVaga recolours the frame through this image, the background of the slot's own
            // button.
            vagas[i] = vaga.Owner.Get<Image>()!;
            meninos[i] = Figura(vaga.Owner, "avataresM_" + i, CoresClasse[i], menina: false);
            meninas[i] = Figura(vaga.Owner, "avataresF_" + i, CoresClasse[i], menina: true);
            meninos[4 + i] = Placa(vaga.Owner, "avataresM_" + (4 + i), ClassesMenino[i]);
            meninas[4 + i] = Placa(vaga.Owner, "avataresF_" + (4 + i), ClassesMenina[i]);
        }
        acoes.vagasAvatar = vagas;
        acoes.avataresM = meninos;
        acoes.avataresF = meninas;
        // The figures and plates come out of their builders active, so they are hidden here, after
        // the loop has filled both arrays.
        foreach (var o in meninos.Concat(meninas)) o.SetActive(false);

        acoes.alertaEscolhaAvatar = cartao.Label("alertaEscolhaAvatar", "", 22, Paleta.TextoAlerta);
        acoes.alertaEscolhaAvatar.Owner.At(0, -200, 600, 34);

        Rodape(cartao, -268, 64, nameof(AcoesMenu.AbrirOuFecharPnlCriarConta3), acoes.AbrirOuFecharPnlCriarConta3,
            nameof(AcoesMenu.cadastrar2), "Continuar", nameof(AcoesMenu.cadastrar2), acoes.cadastrar2);
        return passo;
    }

    /// <summary>A figure: a body in the class's colour (the part the checks paint) under a head.</summary>
    private static SceneObject Figura(SceneObject vaga, string nome, Color cor, bool menina)
    {
        // The body is the root of the figure: head, bows and trunk hang below it, so switching
        // this one object shows or hides them all. None of the parts takes taps, which therefore
        // reach the slot's button underneath.
        var corpo = vaga.Image(nome, Sprite.Placeholder(nome, 150, 150, "", cor));
        corpo.RaycastTarget = false;
        corpo.Owner.At(0, 0, 174, 154);
        var cabeca = corpo.Owner.Image("cabeca", Sprite.Placeholder("cabeca", 70, 70, "", Paleta.Pele, PlaceholderShape.Circle));
        cabeca.RaycastTarget = false;
        cabeca.Owner.At(0, 28, 74, 74);
        if (menina)
        {
            // The bows are children of the head, so 46 to either side and 24 up count from the
            // head's centre and not from the body's.
            foreach (var lado in new[] { -46f, 46f })
            {
                var laco = cabeca.Owner.Image("laco", Sprite.Placeholder("laco", 30, 30, "", Paleta.Laco, PlaceholderShape.Circle));
                laco.RaycastTarget = false;
                laco.Owner.At(lado, 24, 30, 30);
            }
        }
        var tronco = corpo.Owner.Image("tronco", Sprite.Placeholder("tronco", 90, 50, "", Paleta.Tronco));
        tronco.RaycastTarget = false;
        tronco.Owner.At(0, -44, 96, 52);
        return corpo.Owner;
    }

    /// <summary>The class's name plate under its figure.</summary>
    private static SceneObject Placa(SceneObject vaga, string nome, string classe)
    {
        var placa = vaga.Image(nome, Sprite.Placeholder(nome, 190, 36, "", Color.White));
        placa.RaycastTarget = false;
        // The slot is 174 high, so its lower edge is 87 below its centre. A plate 38 high centred
        // at -106 starts exactly at that edge and covers none of the figure.
        placa.Owner.At(0, -106, 200, 38);
        var texto = placa.Owner.Label("Text", classe, 22);
        texto.Style = FontStyle.Bold;
        texto.RaycastTarget = false;
        texto.Owner.Stretch();
        return placa.Owner;
    }

    /// <summary>
    /// Builds the last step: the sharing question, the English level and the save button. Its
    /// controls show and collect choices; the account itself is made by the save behind
    /// finalizaCadastro.
    /// </summary>
    private static SceneObject Passo4(SceneObject paineis, AcoesMenu acoes)
    {
        var passo = paineis.Group("pnlCriarConta4", active: false);
        var cartao = passo.Cartao("CartaoCriarConta4", 1140, 640, Color.White);
        ArteConta.NovoTitulo(cartao, "TituloCriarConta4", "Quase pronto!", 275);

        var titulo = cartao.Figura("titulocompartilhar", 0, 190, 780, 60, Paleta.FaixaPergunta);
        var tituloTexto = titulo.Owner.Label("Text", "Mostrar o meu nome no ranking da escola?", 26);
        tituloTexto.Style = FontStyle.Bold;
        tituloTexto.Owner.Stretch(10, 2, 10, 2);

        var compartilhar = cartao.Group("btCompartilhar");
        compartilhar.At(0, 105, 560, 80);
        // What is kept is the highlight lying over the button and not the button itself.
        // PinturaCadastro.MarcaCompartilhar shows one of the two and hides the other.
        acoes.BtnSimOn = OpcaoCompartilhar(compartilhar, acoes, true, "Sim", -130);
        acoes.BtnNaoOn = OpcaoCompartilhar(compartilhar, acoes, false, "Não", 130);
        acoes.btCompartilhar = compartilhar;
        acoes.titulocompartilhar = titulo.Owner;

        ArteConta.NovoTexto(cartao, "TituloNivel", "Qual é o seu nível de inglês?", 15, 780, 44, 28).Style = FontStyle.Bold;
        var niveis = new Button[Niveis.Length];
        for (int n = 0; n < Niveis.Length; n++)
        {
            // The centres fall at -405, -135, 135 and 405, which leaves 20 between buttons 250
            // wide. A fifth level would land at 675, outside the card, whose half width is 570.
            var b = ArteConta.NovoBotao(cartao, "clickNivel_" + n.ToString(CultureInfo.InvariantCulture), Niveis[n],
                -405 + n * 270, -65, 250, 76, acoes.corAvatarDesativado, 26, textoEscuro: true);
            // The index is handed over as an argument, so each button keeps its own value. A
            // lambda reading n would see the loop's final value in all of them.
            b.OnClick.AddListener(acoes.clickNivel, n, $"clickNivel({n})");
            niveis[n] = b;
        }
        acoes.botoesNivel = niveis;

        // This step keeps the button Rodape returns, because SalvamentoCadastro disables it during
        // a save and enables it again for another try.
        acoes.btSalvarCadastro = Rodape(cartao, -235, 70, nameof(AcoesMenu.AbrirOuFecharPnlCriarConta4), acoes.AbrirOuFecharPnlCriarConta4,
            "btSalvarCadastro", "Salvar", nameof(AcoesMenu.finalizaCadastro), acoes.finalizaCadastro);
        return passo;
    }

    /// <summary>
    /// The foot of a step: on the left the way back to the step before (Esc too), on the right the
    /// way on; the way on is returned.
    /// </summary>
    private static Button Rodape(SceneObject cartao, float y, float altura, string fecha, Action<bool> fechar,
        string nomeSegue, string texto, string segue, Action seguir)
    {
        // The handler's name is passed as text because it labels both the object and the listener.
        // The handler is the same one that opens the step, called with false to go back.
        var voltar = ArteConta.NovoBotao(cartao, fecha + "_false", "Voltar", -200, y, 260, altura, Paleta.CinzaConta);
        voltar.OnClick.AddListener(fechar, false, fecha + "(false)");
        voltar.ComEsc();
        var seguinte = ArteConta.NovoBotao(cartao, nomeSegue, texto, 200, y, 260, altura);
        seguinte.OnClick.AddListener(seguir, segue);
        return seguinte;
    }

    /// <summary>A yes or no button with its highlighted state on top; the highlight lets taps through.</summary>
    private static SceneObject OpcaoCompartilhar(SceneObject grupo, AcoesMenu acoes, bool sim, string texto, float x)
    {
        var nome = sim ? "clickCompartilhar_true" : "clickCompartilhar_false";
        var b = ArteConta.NovoBotao(grupo, nome, texto, x, 0, 220, 68, Paleta.AzulPalido, 28, textoEscuro: true);
        // A bool prints as "True" or "False", so it is lowered to match the listener's written
        // form, such as clickCompartilhar(true).
        b.OnClick.AddListener(acoes.clickCompartilhar, sim, $"clickCompartilhar({sim.ToString().ToLowerInvariant()})");
        var ligado = b.Owner.Image(sim ? "BtnSimOn" : "BtnNaoOn", Sprite.Placeholder("opcaoLigada", 220, 68, "", Paleta.Verde));
        ligado.RaycastTarget = false;
        ligado.Owner.Stretch();
        var ligadoTexto = ligado.Owner.Label("Text", texto + " ✓", 28, Color.White);
        ligadoTexto.Style = FontStyle.Bold;
        ligadoTexto.RaycastTarget = false;
        ligadoTexto.Owner.Stretch();
        // Only the yes highlight starts visible, so the panel opens with "Sim" marked until
        // MarcaCompartilhar changes it.
        ligado.Owner.SetActive(sim);
        return ligado.Owner;
    }

    /// <summary>
    /// Title and text start empty, since SalvamentoCadastro.MostraMensagem fills them for each
    /// result. This message belongs to the windows and not to the panels, so it stays independent
    /// of which step is shown.
    /// </summary>
    private static void Mensagem(SceneObject janelas, AcoesMenu acoes)
    {
        var mensagem = Aviso.Monta(janelas, "mensagemCadastro", 0.5f, "CartaoMensagemCadastro", 720, 380, Color.White);
        acoes.tituloMensCadastroTXT = ArteConta.NovoTitulo(mensagem.Cartao, "tituloMensCadastroTXT", "", 120, 660);
        acoes.mensagCadastroTXT = ArteConta.NovoTexto(mensagem.Cartao, "mensagCadastroTXT", "", 15, 640, 130, 28);
        var ok = ArteConta.NovoBotao(mensagem.Cartao, nameof(AcoesMenu.fechaMensagemCadastro), "OK", 0, -125, 220, 66);
        ok.OnClick.AddListener(acoes.fechaMensagemCadastro, nameof(AcoesMenu.fechaMensagemCadastro));
        acoes.mensagemCadastro = mensagem.Tela;
    }
}
