using System.Net;
using System.Security.Cryptography;
using System.Text;
using StandInService;

namespace StandInService.Tests;

/// <summary>How passwords are kept: "pbkdf2$&lt;iterations&gt;$&lt;salt&gt;$&lt;hash&gt;", PBKDF2-HMAC-SHA256, base64.</summary>
public sealed class PasswordTests : IAsyncLifetime
{
    /// <summary>
    /// The least iteration count AssertFullStrength accepts; a hash with more iterations passes
    /// too.
    /// </summary>
    private const int FullStrength = 600_000;
    /// <summary>
    /// Must stay below FullStrength, or the upgrade test has nothing to upgrade.
    /// </summary>
    private const int OldStrength = 10_000;
    private static readonly DemoAccount Student = DemoAccounts.Student;
    private StandInHarness _standIn = null!;

    public Task InitializeAsync()
    {
        _standIn = StandInHarness.Start();
        return Task.CompletedTask;
    }

    public async Task DisposeAsync() => await _standIn.DisposeAsync();

    public static TheoryData<string> DemoLogins => new(DemoAccounts.All.Select(account => account.UserName));

    [Theory]
    [MemberData(nameof(DemoLogins))]
    public void A_demo_password_is_stored_at_full_strength(string userName)
    {
        // Single throws unless exactly one demo account has this user name, so the names must be
        // unique.
        AssertFullStrength(StoredHash(userName), DemoAccounts.All.Single(account => account.UserName == userName).Password);
    }

    [Fact]
    public async Task A_registered_password_is_stored_at_full_strength_and_logs_in()
    {
        Assert.Equal("1", await _standIn.Answer("cadastra",
            ("cpf", "01/01/2001"), ("codigo", DemoAccounts.FreeStudentCode), ("usuario", "lucas.silva"), ("senha", "nova senha"),
            ("email", DemoAccounts.FamilyEmail), ("compartilhar", "1"), ("nivel", "0"), ("sexo", "1")));

        // Read before the login below, because a good login replaces a weak hash and would hide
        // that registration had written one.
        AssertFullStrength(StoredHash("lucas.silva"), "nova senha");
        Assert.Equal(HttpStatusCode.OK, (await _standIn.Command("login", ("usuario", "lucas.silva"), ("senha", "nova senha"))).Status);
    }

    [Fact]
    public async Task A_hash_of_the_old_strength_is_replaced_at_the_next_good_login()
    {
        var old = OldStrengthHash(Student.Password);
        // The hash can stand between SQL quotes as it is: base64, digits and dollar signs hold no
        // quote.
        _standIn.OnDatabaseFile($"UPDATE usuarios SET senha_hash = '{old}' WHERE id = {Student.Id}");

        // A good login answers a record that starts with the user id and an asterisk, so 1001*
        // cannot match an id such as 10010.
        Assert.StartsWith("1001*", await Login(Student.Password));

        var upgraded = StoredHash(Student.UserName);
        Assert.NotEqual(old, upgraded);
        AssertFullStrength(upgraded, Student.Password);
        Assert.StartsWith("1001*", await Login(Student.Password));
        // A second good login must leave a full-strength hash alone; hashing again under a new
        // salt would change the text.
        Assert.Equal(upgraded, StoredHash(Student.UserName));
    }

    [Theory]
    [InlineData("wrong")]
    [InlineData("DEMO123")]
    [InlineData("")]
    public async Task A_hash_of_the_old_strength_stays_as_it_is_after_a_refused_login(string wrong)
    {
        var old = OldStrengthHash(Student.Password);
        _standIn.OnDatabaseFile($"UPDATE usuarios SET senha_hash = '{old}' WHERE id = {Student.Id}");

        Assert.Equal(HttpStatusCode.BadRequest, (await _standIn.Command("login", ("usuario", Student.UserName), ("senha", wrong))).Status);

        // OldStrengthHash takes a random salt, so equal text means the row was not rewritten.
        Assert.Equal(old, StoredHash(Student.UserName));
    }

    [Fact]
    public async Task After_a_good_login_a_wrong_password_is_still_refused()
    {
        Assert.StartsWith("1001*", await Login(Student.Password));
        Assert.StartsWith("1001*", await Login(Student.Password));

        // The good logins come first so that a result remembered from them would show up here as a
        // wrong password let in. The trailing blank proves that passwords are not trimmed.
        foreach (var wrong in new[] { "wrong", "DEMO123", Student.Password + " ", "" })
        {
            Assert.Equal(HttpStatusCode.BadRequest, (await _standIn.Command("login", ("usuario", Student.UserName), ("senha", wrong))).Status);
        }
    }

    [Fact]
    public async Task A_changed_hash_refuses_the_password_that_matched_the_one_before()
    {
        Assert.StartsWith("1001*", await Login(Student.Password));

        // The row changes behind the running service, so the next login must be judged by the hash
        // stored now and not by the earlier success.
        _standIn.OnDatabaseFile($"UPDATE usuarios SET senha_hash = '{OldStrengthHash("another")}' WHERE id = {Student.Id}");

        Assert.Equal(HttpStatusCode.BadRequest, (await _standIn.Command("login", ("usuario", Student.UserName), ("senha", Student.Password))).Status);
        Assert.StartsWith("1001*", await Login("another"));
    }

    [Theory]
    [InlineData("pbkdf2$0$AAAA$AAAA")]
    [InlineData("pbkdf2$-5$AAAA$AAAA")]
    [InlineData("pbkdf2$1000$not base64$AAAA")]
    [InlineData("sha1$1000$AAAA$AAAA")]
    [InlineData("")]
    public async Task A_stored_hash_that_cannot_be_read_refuses_the_login_with_400(string stored)
    {
        _standIn.OnDatabaseFile($"UPDATE usuarios SET senha_hash = '{stored}' WHERE id = {Student.Id}");

        // The password is the right one for the account, so the 400 comes from the stored text.
        // The bad rows cover a zero and a negative count, a salt that is not base64, another
        // scheme and no text.
        Assert.Equal(HttpStatusCode.BadRequest, (await _standIn.Command("login", ("usuario", Student.UserName), ("senha", Student.Password))).Status);
        Assert.Equal(stored, StoredHash(Student.UserName));
    }

    [Theory]
    [InlineData("!")]
    [InlineData("")]
    [InlineData("ranking")]
    public async Task A_classmate_who_only_fills_the_ranking_cannot_log_in(string password)
    {
        Assert.Equal(HttpStatusCode.BadRequest, (await _standIn.Command("login", ("usuario", "ranking.1101"), ("senha", password))).Status);
    }

    private Task<string> Login(string password) => _standIn.Answer("login", ("usuario", Student.UserName), ("senha", password));

    /// <summary>
    /// The name goes into the SQL unescaped, so it must hold no quote.
    /// </summary>
    private string StoredHash(string userName) =>
        (string)_standIn.OnDatabaseFile($"SELECT senha_hash FROM usuarios WHERE usuario = '{userName}'")!;

    /// <summary>A hash as the stand-in wrote it before passwords took full strength.</summary>
    private static string OldStrengthHash(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        // The dollar sign before each brace is literal text. The result reads pbkdf2$10000$, 24
        // characters of salt, $ and 44 characters of hash.
        return $"pbkdf2${OldStrength}${Convert.ToBase64String(salt)}${Convert.ToBase64String(Derive(password, salt, OldStrength))}";
    }

    private static void AssertFullStrength(string stored, string password)
    {
        // Base64 has no dollar sign, so a well-formed hash splits into exactly four parts.
        var parts = stored.Split('$');
        Assert.Equal(4, parts.Length);
        Assert.Equal("pbkdf2", parts[0]);
        var iterations = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(iterations >= FullStrength, $"{iterations} iterations");
        var salt = Convert.FromBase64String(parts[2]);
        Assert.True(salt.Length >= 16, $"a salt of {salt.Length} bytes");
        // Derives again with the salt and count taken from the stored text, so a hash of another
        // password fails even when its form is right.
        Assert.Equal(parts[3], Convert.ToBase64String(Derive(password, salt, iterations)));
    }

    /// <summary>
    /// Writes the planted hashes and checks the stored ones, so its UTF-8, SHA-256 and 32 bytes
    /// must match what the service uses.
    /// </summary>
    private static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, 32);
}
