using System.Numerics;
using App.YoungChildren.FrolimChallenges;
using Engine;
using Engine.Hosting;
using Engine.UI;

namespace App.Tests.YoungChildren.FrolimChallenges;

/// <summary>
/// A child playing a Frolim Challenge on screen: each part is played to a pass or a fail by taps and
/// drags on its named objects, as its rules ask, and the hand-over is waited out. Only where the
/// start shuffles the cards (the ordering part) does the player look at the part's own arrangement.
/// </summary>
internal static class JogaCadeia
{
    /// <summary>The part now in play: the one switched on, and not yet ended.</summary>
    public static ParteDaCadeia? Ativa(GameDriver d) =>
        d.Game.AllObjects().Select(o => o.Get<ParteDaCadeia>()).FirstOrDefault(p => p is { IsActiveAndEnabled: true, Concluida: false });

    /// <summary>
    /// Plays the chain from the part in play to its score panel, passing part i when
    /// <paramref name="passa"/>(i) says so; returns the classes played in order.
    /// </summary>
    public static List<string> Joga(GameDriver d, Func<int, bool> passa)
    {
        var jogadas = new List<string>();
        for (int i = 0; !d.IsActive("painelScore"); i++)
        {
            var parte = Ativa(d) ?? throw new DriverException($"no part in play and no score panel after {string.Join(", ", jogadas)}");
            if (i > 12) throw new DriverException("the chain does not end");
            jogadas.Add(Nome(parte));
            Joga(d, parte, passa(i));
            d.WaitUntil(() => !parte.Raiz.IsAlive || !parte.Raiz.ActiveSelf || d.IsActive("painelScore"), 6, $"the hand-over of {Nome(parte)}");
            d.Wait(0.3f);
        }
        return jogadas;
    }

    public static List<string> Passa(GameDriver d) => Joga(d, _ => true);

    /// <summary>The class a part is played as: a dialogue by its balloons' class.</summary>
    public static string Nome(ParteDaCadeia parte) =>
        parte is DialogoDeBaloes dialogo ? dialogo.Baloes[0].GetType().Name : parte.GetType().Name;

    public static void Joga(GameDriver d, ParteDaCadeia parte, bool passa)
    {
        var j = new Jogada(d, parte);
        switch (parte)
        {
            case ParteDeOuvirETocar p: j.Ouvir(p, passa); break;
            case DialogoDeBaloes p: j.Dialogo(p, passa); break;
            case CHA_3_3_2 p: j.Lupa(p, passa); break;
            case Cha5_part9 p: j.Pares(p, passa); break;
            case Game5_part10 p: j.Contornos(p, passa); break;
            case Game5_part7: j.Pintar(passa); break;
            case Game6_pt7: j.Revelar(passa); break;
            case Game6_pt9: j.Palavras(passa); break;
            case Game6_pt11 p: j.Ordem(p); break;
            case Game6_pt10: j.Animais(passa); break;
            case ValidaJogo4: j.Teclado(passa); break;
            case ValidaJogo5 p: j.Caminhoes(p, passa); break;
            case ValidaJogo6: j.Ligar(passa); break;
            default: throw new DriverException($"no way to play {parte.GetType().Name}");
        }
    }

    /// <summary>One part's play: its objects are found under its own root, as several parts share names.</summary>
    private sealed class Jogada(GameDriver d, ParteDaCadeia parte)
    {
        private SceneObject Objeto(string nome, Func<SceneObject, bool>? tambem = null) =>
            parte.Raiz.SelfAndDescendants().FirstOrDefault(o => o.Name == nome && o.ActiveInHierarchy && (tambem?.Invoke(o) ?? true))
            ?? throw new DriverException($"{Nome(parte)}: no active '{nome}'");

        private void Toca(string nome, float espera)
        {
            var p = d.TapPointOf(Objeto(nome));
            d.TapAt(p.X, p.Y);
            d.Wait(espera);
        }

        private void Toca(SceneObject o, float espera)
        {
            var p = d.TapPointOf(o);
            d.TapAt(p.X, p.Y);
            d.Wait(espera);
        }

        private void Arrasta(SceneObject de, SceneObject para, float espera = 1.2f)
        {
            d.DragPoints(d.TapPointOf(de), d.TapPointOf(para));
            d.Wait(espera);
        }

        /// <summary>Listen and tap: each picture as it is asked, or three wrong ones to the first question.</summary>
        public void Ouvir(ParteDeOuvirETocar p, bool passa)
        {
            if (passa)
                for (int q = 0; q < p.AcertosParaPassar; q++)
                {
                    Toca(ParteDeOuvirETocar.BtnSom, 1.4f);
                    Toca("imgResp" + q, 2.1f);
                }
            else
            {
                Toca(ParteDeOuvirETocar.BtnSom, 1.4f);
                for (int i = 1; i <= ParteDeOuvirETocar.ErrosParaFalhar; i++) Toca("imgResp" + i, 2.1f);
            }
        }

        /// <summary>Each balloon onto its speaker, or three times onto the other one; then on.</summary>
        public void Dialogo(DialogoDeBaloes p, bool passa)
        {
            foreach (var (balao, dono, outro) in new[] { ("Balao1", "Lia", "Tom"), ("Balao2", "Tom", "Lia") })
                for (int i = 0; i < (passa ? 1 : BalaoDeFala.ErrosParaFalhar); i++)
                    Arrasta(Objeto(balao), Objeto(passa ? dono : outro), 0.3f);
            Toca(DialogoDeBaloes.Proximo, 0.1f);
        }

        /// <summary>The glass: each object as its sound asks, or three wrong ones; it counts nothing either way.</summary>
        public void Lupa(CHA_3_3_2 p, bool passa)
        {
            if (passa)
                for (int id = 0; id < p.imgs.Length; id++)
                {
                    Toca(CHA_3_3_2.PrefixoDoSom + id, 1.3f);
                    Toca("obj" + id, 1.1f);
                }
            else
            {
                Toca(CHA_3_3_2.PrefixoDoSom + 0, 1.3f);
                for (int i = 1; i <= CHA_3_3_2.ErrosParaAcabar; i++) Toca("obj" + i, 1.1f);
            }
        }

        /// <summary>Sound and picture pairs by lines: each sound with its own picture, or three wrong pairs.</summary>
        public void Pares(Cha5_part9 p, bool passa)
        {
            Toca("btStart", 0.1f);
            int n = p.imgResposta.Length;
            for (int id = 1; id <= (passa ? n : SomEFigura.ErrosParaFalhar); id++)
            {
                Toca("som" + id, 2.1f);
                Toca("img" + (passa ? id : id % n + 1), 1.1f);
            }
        }

        /// <summary>Outlines: before any sound the first is the current one; each picture after its sound, or three wrong ones.</summary>
        public void Contornos(Game5_part10 p, bool passa)
        {
            Toca("btStart", 0.1f);
            if (passa)
                for (int id = 0; id < p.imgResposta.Length; id++)
                {
                    if (id > 0) Toca("som" + id, 1.1f);
                    Toca("img" + id, 1.1f);
                }
            else
            {
                Toca("som0", 1.1f);
                for (int i = 1; i <= SomEFigura.ErrosParaFalhar; i++) Toca("img" + i, 1.1f);
            }
        }

        /// <summary>Painting: each region's word names its paint; a fail paints three in the wrong one.</summary>
        public void Pintar(bool passa)
        {
            int n = passa ? Game5_part7.AcertosParaPassar : Game5_part7.ErrosParaFalhar;
            for (int i = 0; i < n; i++)
            {
                var regiao = Objeto("regiao" + i);
                var tinta = regiao.Get<Image>()!.Sprite!.Label.Split(": ")[1];
                var lata = parte.Raiz.SelfAndDescendants().First(o => o.Name.StartsWith("lata", StringComparison.Ordinal) && o.ActiveInHierarchy
                    && (o.GetInChildren<Label>()?.Text == tinta) == passa);
                Toca(lata, 0.1f);
                Toca(regiao, 1.1f);
            }
        }

        /// <summary>Revealing: a number, then the right answer or three wrong ones.</summary>
        public void Revelar(bool passa)
        {
            Toca("0", 0.3f);
            var respostas = Objeto("respostas").Children.Where(o => o.Name.StartsWith("resposta", StringComparison.Ordinal)).ToArray();
            if (passa) Toca(respostas.First(o => o.Tag == Game6_pt7.Certo), 1.1f);
            else for (int i = 0; i < Game6_pt7.ErrosParaFalhar; i++) Toca(respostas.First(o => o.Tag != Game6_pt7.Certo), 1f);
        }

        private SceneObject Casa(string nome) => Objeto(nome, o => o.Tag == PecaDeEncaixe6.TagDaCasa);

        private SceneObject Peca<T>(string nome) where T : Component => Objeto(nome, o => o.Get<T>() != null);

        /// <summary>Words onto their pictures, or one word three times onto another's.</summary>
        public void Palavras(bool passa)
        {
            if (passa) foreach (var w in PartesDeEncaixe6.PalavrasDoEncaixe) Arrasta(Peca<Drag_Game6_pt9>(w), Casa(w));
            else for (int i = 0; i < Game6_pt9.ErrosParaFalhar; i++) Arrasta(Peca<Drag_Game6_pt9>("cat"), Casa("dog"));
        }

        /// <summary>
        /// The cards are shuffled at the start, so the player reads where each belongs from the part's
        /// arrangement and swaps it there; the ordering part has no fail.
        /// </summary>
        public void Ordem(Game6_pt11 p)
        {
            var cartoes = p.grupos.Select(g => g!).ToArray();
            for (int i = 0; i < cartoes.Length && !p.Resolvido; i++)
            {
                var la = cartoes.First(k => Vector3.Distance(k.LocalPosition, p.Arranjo[i]) < 1);
                if (la != cartoes[i]) Arrasta(cartoes[i], la, 0.2f);
            }
        }

        /// <summary>After the question, each animal onto its name, or one three times onto another's.</summary>
        public void Animais(bool passa)
        {
            d.WaitUntil(() => !((Game6_pt10)parte).audioTocando, 5, "the animals' question");
            if (passa) foreach (var w in PartesDeEncaixe6.Animais) Arrasta(Peca<Drag_game6_pt10>(w), Casa(w));
            else for (int i = 0; i < Game6_pt10.ErrosParaFalhar; i++) Arrasta(Peca<Drag_game6_pt10>("cat"), Casa("dog"));
        }

        /// <summary>Lines: each word's handle onto its pet's answer, or one handle three times onto another pet's.</summary>
        public void Ligar(bool passa)
        {
            int n = ((ValidaJogo6)parte).Palavras.Length;
            for (int i = 0; i < (passa ? n : ValidaJogo6.ErrosParaFalhar); i++)
                Arrasta(Objeto(ValidaJogo6.PrefixoDoBotao + (passa ? i : 0)), Objeto(ValidaJogo6.PrefixoDaResposta + (passa ? i : 1)));
        }

        /// <summary>The keypad: each number as its clip says it, or a wrong number three times.</summary>
        public void Teclado(bool passa)
        {
            for (int n = 0; n < (passa ? 9 : ValidaJogo4.ErrosParaFalhar); n++)
            {
                if (passa || n == 0) Toca(PartesDeNumeros.Ouvir, 1.3f);
                var pedido = Pedido();
                Digita(passa ? pedido : pedido == "11" ? "12" : "11");
                d.Wait(2f);
            }
        }

        /// <summary>The number last spoken, as its caption says it: eleven is 11.</summary>
        private string Pedido()
        {
            var falado = d.Game.Audio.PlayLog.Select(x => x.Caption.TrimStart('♪', ' ')).Last(c => PartesDeNumeros.NumerosFalados.Contains(c));
            return (11 + Array.IndexOf(PartesDeNumeros.NumerosFalados, falado)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        private void Digita(string numero)
        {
            foreach (var t in numero) Toca(PartesDeNumeros.PrefixoDaTecla + (t - '0'), 0);
        }

        /// <summary>Each picture onto the truck whose word names it, or one picture three times onto another's truck.</summary>
        public void Caminhoes(ValidaJogo5 p, bool passa)
        {
            var figuras = p.Perguntas.Select(f => f!).ToArray();
            for (int i = 0; i < (passa ? figuras.Length : ValidaJogo5.ErrosParaFalhar); i++)
            {
                var figura = passa ? figuras[i] : figuras[0];
                var caminhao = p.Caminhoes.Select(k => k!).First(k => (ValidaJogo5.PalavraDe(k) == figura.Name) == passa);
                // The trucks drive on: aim where this one will be when the finger lets go.
                d.WaitUntil(() => caminhao.WorldRect.Center.X is > 150 and < 900, 30, "the truck in reach");
                d.DragPoints(d.TapPointOf(figura), d.TapPointOf(caminhao) + new Vector2(p.Speed * 15 / 60f, 0));
                d.Wait(1.2f);
            }
        }
    }
}
