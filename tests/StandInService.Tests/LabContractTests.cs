/*
 * Exercises gravaAudio with pegaAudio for recordings, and gravaDados with pegaDados for answer
 * sets. Writes of recordings go through Upload, which posts a real form, while everything else
 * uses the harness's Answer. Each test case has a harness of its own, so a name such as n_1 can
 * recur between tests.
 */
using System.Net;
using StandInService;

namespace StandInService.Tests;

/// <summary>The lab's side of the stand-in: recordings uploaded as a form and fetched back, and the answer sets of its pages.</summary>
public sealed class LabContractTests : IAsyncLifetime
{
    private const string Prefix = "data:audio/wav;base64,";
    /// <summary>
    /// Shared by all test cases to reuse connections; only the harness is made per case.
    /// </summary>
    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(30) };
    private StandInHarness _standIn = null!;

    public Task InitializeAsync()
    {
        _standIn = StandInHarness.Start();
        return Task.CompletedTask;
    }

    public async Task DisposeAsync() => await _standIn.DisposeAsync();

    /// <summary>The upload as the lab sends it: the name in the address, the recording in the form field imageData.</summary>
    private async Task<StandInHarness.Reply> Upload(string name, string imageData)
    {
        var address = new Uri(_standIn.Server.ServiceBase + StandInServer.CommandPath + "?comando=gravaAudio&nome=" + Uri.EscapeDataString(name));
        // The form encoder percent-encodes "+", "/" and "=". Sent raw, a "+" would be decoded as a
        // blank.
        using var form = new FormUrlEncodedContent([new KeyValuePair<string, string>("imageData", imageData)]);
        using var response = await Http.PostAsync(address, form);
        // The body is read in full before the response is disposed on return.
        return new StandInHarness.Reply(response.StatusCode, response.ReasonPhrase ?? "", "", await response.Content.ReadAsByteArrayAsync());
    }

    [Fact]
    public async Task A_recording_uploaded_as_a_form_comes_back_byte_for_byte_with_its_plus_slash_and_equals()
    {
        // Base64 of these bytes holds "+", "/" and "=" fill: a form that lost them would hand back another file.
        var wire = Prefix + Convert.ToBase64String([0xFB, 0xFF, 0xBF, 0x3E, 0x00]);
        // The five bytes encode to "+/+/PgA=".
        Assert.Contains('+', wire);
        Assert.Contains('/', wire);

        var reply = await Upload("QB1-L1-A2-A-B3_123", wire);

        Assert.Equal(HttpStatusCode.OK, reply.Status);
        Assert.Equal("1", reply.Answer);
        Assert.Equal(wire, await _standIn.Answer("pegaAudio", ("nome", "QB1-L1-A2-A-B3_123")));
    }

    [Fact]
    public async Task A_second_upload_of_a_name_replaces_the_first()
    {
        await Upload("n_1", Prefix + "AAAA");
        await Upload("n_1", Prefix + "BBBB");

        Assert.Equal(Prefix + "BBBB", await _standIn.Answer("pegaAudio", ("nome", "n_1")));
    }

    [Theory]
    [InlineData("", Prefix + "AAAA")]
    [InlineData("n_1", "AAAA")]
    [InlineData("n_1", "data:audio/mp3;base64,AAAA")]
    public async Task An_upload_without_a_name_or_a_wav_is_refused_and_stores_nothing(string name, string imageData)
    {
        var reply = await Upload(name, imageData);

        // Only "1" means stored. The read that follows shows that nothing was kept under the name.
        Assert.NotEqual("1", reply.Answer);
        Assert.Equal("0", await _standIn.Answer("pegaAudio", ("nome", name)));
    }

    [Fact]
    public async Task PegaAudio_of_a_name_never_recorded_answers_0()
    {
        Assert.Equal("0", await _standIn.Answer("pegaAudio", ("nome", "never_1")));
    }

    /// <summary>
    /// Pairs the saves, in order, with the set they leave. A repeated key keeps its place and takes
    /// the new value, a second "=" belongs to the value, and A-1 is not confused with A-10. A save
    /// without "=" replaces the whole set.
    /// </summary>
    public static TheoryData<string[], string> Merges => new()
    {
        { ["A-1=cat"], "A-1=cat" },
        { ["A-1=cat", "A-2=big house"], "A-1=cat|A-2=big house" },
        { ["A-1=cat", "A-2=dog", "A-1=café"], "A-1=café|A-2=dog" },
        { ["A-1=a=b"], "A-1=a=b" },
        { ["A-1=cat", "A-10=dog"], "A-1=cat|A-10=dog" },
        { ["QB1-L1-A1-B3-Y=S", "QB1-L1-A1-B3-Y=N"], "QB1-L1-A1-B3-Y=N" },
        { ["A-1=cat", "not an answer"], "not an answer" },
    };

    [Theory, MemberData(nameof(Merges))]
    public async Task The_answers_of_a_page_join_its_set_one_key_one_value(string[] saves, string stored)
    {
        // The saves are awaited one by one because a later value wins over an earlier one.
        foreach (var save in saves) await _standIn.Answer("gravaDados", ("vlr", "QB1-L2-P2-77"), ("texto_gravar", save));

        Assert.Equal(stored, await _standIn.Answer("pegaDados", ("vlr", "QB1-L2-P2-77")));
    }
}
