/*
 * Pins the contract of the result types and of the error type: which callback runs, the exact text
 * they print, and what counts as equal.
 */
using Vellmar.Platform;
using Vellmar.Platform.Utilities;

namespace Corvane.Tests.Platform.Foundation;

public sealed class ResultTests
{
    [Fact]
    public void Exactly_one_callback_runs_and_a_failure_needs_no_exception()
    {
        var calls = new List<string>();

        // A default value counts as a success, and Error(null) still takes the failure branch, so
        // a missing exception says nothing about the outcome.
        default(Result).Match(() => calls.Add("success"), _ => calls.Add("failure"));
        Result.Error(null).Match(() => calls.Add("success"), _ => calls.Add("failure"));
        Result<int>.Success(7).Match(value => calls.Add($"{value}"), _ => calls.Add("failure"));
        Result<int>.Error(new IOException("lost")).Match(_ => calls.Add("success"), error => calls.Add(error.Message));

        Assert.Equal(["success", "failure", "7", "lost"], calls);
    }

    [Fact]
    public void An_exception_can_be_the_value_of_a_success() =>
        Assert.True(Result<object>.Success(new IOException()).IsSuccessful);

    [Fact]
    public void Outcomes_and_errors_describe_themselves()
    {
        // The plain form has no comma after the flag while the generic one has, and both texts are
        // compared whole.
        Assert.Equal("Result: IsSuccessful=True Exception=null", Result.Success.ToString());
        Assert.Equal("Result: IsSuccessful=True, Exception={ null }, Value={ 7 }", Result<int>.Success(7).ToString());
        Assert.Equal(
            "Result: IsSuccessful=False, Exception={ null }, Value={ null }",
            Result<string>.Error(null).ToString()
        );
        Assert.Equal(
            "Error: [404] Not found\n- url: /x",
            new Error("404", "Not found", new() { ["url"] = "/x" }).ToString()
        );
        Assert.Equal("Error: [] ", new Error().ToString());
    }

    [Fact]
    public void Errors_are_equal_by_type_code_and_message_alone()
    {
        var plain = new Error("1", "a");
        // WithMetadata gives a changed copy: the metadata of the first error stays empty, and
        // equality and hash code ignore the difference.
        var detailed = plain.WithMetadata(new() { ["key"] = 1 });

        Assert.Equal(plain, detailed);
        Assert.Equal(plain.GetHashCode(), detailed.GetHashCode());
        Assert.Empty(plain.Metadata!);
        Assert.NotEqual(plain, new Error("1", "b"));
        Assert.NotEqual(plain, new Error("2", "a"));
        // Same code and message, so only the type differs.
        Assert.NotEqual(plain, new SpecialError());
    }

    private sealed class SpecialError() : Error("1", "a");
}
