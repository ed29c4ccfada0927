/*
 * Checks the order in which the notification builder tests its input, since Build reports a single
 * fault.
 */
using System.Data;
using Vellmar.Platform.Notifications;

namespace Corvane.Tests.Platform.Notifications;

public sealed class NotificationBuilderTests
{
    /// <summary>
    /// A length of 0 stands for null. The second row has two faults, a missing title and a long
    /// description, and expects the latter: both lengths are checked before either text is missed.
    /// </summary>
    [Theory]
    [InlineData(51, 0, typeof(ConstraintException), "Title exceeded the maximum size of 50 characters.")]
    [InlineData(0, 151, typeof(ConstraintException), "Description exceeded the maximum size of 150 characters.")]
    [InlineData(0, 0, typeof(ConstraintException), "Title cannot be null or empty.")]
    [InlineData(50, 0, typeof(ConstraintException), "Description cannot be null or empty.")]
    [InlineData(50, 150, typeof(InvalidOperationException), "Cannot create notification without a trigger")]
    public void The_first_fault_is_the_one_reported(int title, int description, Type kind, string message)
    {
        var error = NotificationBuilder.Create(TextOf(title), TextOf(description)).Build().Exception!;

        Assert.Equal((kind, message), (error.GetType(), error.Message));

        static string? TextOf(int length) => length == 0 ? null : new string('x', length);
    }
}
