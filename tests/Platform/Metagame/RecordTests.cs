/*
 * Checks the value behaviour of small metagame types: equality and hashing of records, parsing of
 * wallet error types, mapping of custom fields onto a class, and observers that detach during a
 * notification. The tests share no state; the private classes at the end serve as the mapping
 * target and the two sides of the observer pattern.
 */
using Vellmar.Platform.Metagame;
using Vellmar.Platform.Metagame.Abstractions.Content;
using Vellmar.Platform.Metagame.Abstractions.Wallet;
using Vellmar.Platform.Wallet;
using Observer = Vellmar.Platform.Metagame.Patterns.Observer;

namespace Corvane.Tests.Platform.Metagame;

public sealed class RecordTests
{
    [Fact]
    public void Equal_records_hash_alike()
    {
        // Positions matter to the assertion below. Entries 0 and 1 are equal although each holds
        // its own dictionary, and so are 4 and 5; "GEMS" and the Currency of the other namespace
        // remain distinct.
        object[] records =
        [
            Error("v"),
            Error("v"),
            Error("w"),
            new MetagameError("c", "m", null),
            new Currency { Type = "gems", Amount = 5 },
            new Currency { Type = "gems", Amount = 5 },
            new Currency { Type = "GEMS", Amount = 5 },
            new Currency(),
            new Vellmar.Platform.Wallet.Entities.Currency { Type = "gems", Amount = 5 },
        ];

        // Distinct compares hashes before it calls Equals, so equal records with different hashes
        // would both remain. The ranges leave out entries 1 and 5, since the end of 2..5 is
        // exclusive.
        Assert.Equal([records[0], .. records[2..5], .. records[6..]], records.Distinct());
        Assert.Equal("Currency { Type: gems, Amount: 5 }", records[4].ToString());
        // An Id of only three characters is returned whole rather than failing as too short.
        Assert.Equal("abc", new Player { Id = "abc" }.ShortId);

        static MetagameError Error(string value) => new("c", "m", new Dictionary<string, object?> { ["k"] = value });
    }

    [Fact]
    public void A_wallet_error_reads_its_type_in_any_letter_case()
    {
        Assert.Equal("InsufficientFunds: too few", new WalletError("insufficientfunds", "too few").ToString());
        Assert.Throws<ArgumentException>(() => new WalletError("ResponseError", ""));
    }

    [Fact]
    public void Custom_fields_fill_the_properties_of_their_name()
    {
        // "level" fills Level despite the different case, and "other", which has no matching
        // property, is ignored.
        var item = new Item
        {
            CustomFields = new Dictionary<string, object?> { ["level"] = 3, ["other"] = "x" },
        };
        Assert.Equal(3, item.GetItemAs<Sword>().Level);

        item.CustomFields["level"] = "high";
        Assert.Throws<ArgumentException>(item.GetItemAs<Sword>);
    }

    [Fact]
    public void An_observer_may_detach_while_it_is_notified()
    {
        var (subject, observer) = (new Subject(), new Leaver());
        subject.Attach(observer);
        // Two attachments allow two updates in total over both Notify calls, as each update
        // detaches. Changing the list during a notification must neither throw nor cause a third.
        subject.Attach(observer);

        subject.Notify();
        subject.Notify();

        Assert.Equal(2, observer.Updates);
    }

    private sealed class Sword
    {
        public int Level { get; set; }
    }

    private sealed class Subject : Observer.Observable<int>;

    private sealed class Leaver : Observer.IObserver<int>
    {
        public int Updates { get; private set; }

        public void Update(Observer.IObservable<int> subject)
        {
            Updates++;
            subject.Detach(this);
        }
    }
}
