/*
 * Writes a generated text as the user's settings file, loads the settings and checks that the
 * result is complete whatever the file held. AllSet walks the loaded object by reflection, with
 * IsOptional telling it which properties may be null. A separate JsonNode parse of the text
 * decides whether an error naming the file is due and whether StorePage must have been taken over.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json.Nodes;
using CsCheck;
using Curbside.Engine;
using Curbside.Game.Services;
using Xunit.Abstractions;

namespace Curbside.Game.Tests.Fuzz;

/// <summary>Random and damaged user settings files over the shipped settings.</summary>
public sealed class SettingsFuzzTests : IDisposable
{
    private readonly ITestOutputHelper output;

    public SettingsFuzzTests(ITestOutputHelper output) => this.output = output;

    private readonly string file = Path.Combine(Path.GetTempPath(), "curbside-settings-" + Guid.NewGuid().ToString("N") + ".json");

    /// <summary>
    /// File.Delete does nothing when the file is not there.
    /// </summary>
    public void Dispose() => File.Delete(file);

    [Fact]
    public void User_settings_files()
    {
        const string valid = """{ "StorePage": "https://store.example/app", "Analytics": { "Enabled": false }, "AchievementIds": ["a", "b"] }""";
        FuzzInputs.Texts(valid).Sample(
            text =>
            {
                var host = HeadlessHost.Begin();
                File.WriteAllText(file, text);
                // The path is static state that Load uses, so it is set first and the samples run
                // on one thread.
                Settings.UserFile = file;

                var s = Settings.Load();

                Assert.DoesNotContain(host.Logged, l => l.Type == LogType.Exception);
                AllSet(s, "settings");
                JsonNode? node = null;
                try
                {
                    // Comments and trailing commas are allowed, so texts with them still count as
                    // objects. Malformed text leaves node null, just as the JSON text null does.
                    node = JsonNode.Parse(text, documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true });
                }
                catch (System.Text.Json.JsonException)
                {
                }

                // A blank file may pass without an error; anything else that is not an object,
                // such as [] or a cut text, must be reported.
                if (node is not JsonObject && !string.IsNullOrWhiteSpace(text))
                {
                    Assert.Contains(host.Errors, e => e.Contains(file, StringComparison.Ordinal));
                }

                // The value is compared only when no error was logged, because a fault elsewhere
                // in the file may keep its settings from being used.
                if (node is JsonObject o && !host.Errors.Any() && o["StorePage"] is JsonValue v && v.TryGetValue<string>(out var page))
                {
                    Assert.Equal(page, s.StorePage);
                }
            },
            iter: FuzzInputs.Iterations,
            threads: 1,
            writeLine: output.WriteLine);
    }

    // Every setting the game reads is there: no null record, text or list entry.
    private static void AllSet(object? value, string path)
    {
        Assert.True(value != null, path + " is null");
        // Strings must be caught before the IEnumerable test, which they would also pass as
        // sequences of characters.
        if (value is string or ValueType)
        {
            return;
        }

        // A dictionary is enumerable too, so it is tested first to put its keys into the reported
        // path.
        if (value is IDictionary map)
        {
            foreach (DictionaryEntry e in map)
            {
                AllSet(e.Value, path + "[" + e.Key + "]");
            }

            return;
        }

        if (value is IEnumerable list)
        {
            foreach (var item in list)
            {
                AllSet(item, path + "[]");
            }

            return;
        }

        foreach (var p in value.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            var v = p.GetValue(value);
            // An optional property may be null, but one that has a value is still walked, so gaps
            // inside it are found.
            if (v != null || !IsOptional(p))
            {
                AllSet(v, path + "." + p.Name);
            }
        }
    }

    /// <summary>
    /// Reads the compiler's nullability annotations, so string? counts as optional and string does
    /// not.
    /// </summary>
    private static bool IsOptional(PropertyInfo p) => new NullabilityInfoContext().Create(p).ReadState == NullabilityState.Nullable;
}
