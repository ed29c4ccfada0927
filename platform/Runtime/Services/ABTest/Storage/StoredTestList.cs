/*
 * Turns a list of tests into one Base64 string and back. Write emits the records in a fixed order:
 * header, library, an array of references, the tests those references point to, and an end mark.
 * Object ids tie them together: 1 for the array, 2 for the library, then one per test, then one
 * per string. Read decodes the records, checks the root and hands each element to ReadTest, which
 * checks its type before it copies the fields.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Vellmar.Platform.ABTest;

/// <summary>
/// The stored form of a test list: Base64 of one MS-NRBF array. That format names the types to create, so it is
/// written by hand and read as plain records; no stored byte decides what is instantiated.
/// </summary>
internal static class StoredTestList
{
    /// <summary>
    /// Write puts this name in the array and class records and Read compares against it, so
    /// changing it makes lists that are already stored unreadable.
    /// </summary>
    private const string ClassName = "Vellmar.Platform.ABTestTest";
    private const string Library = "Vellmar.Platform.API, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    private const int ArrayId = 1;
    private const int LibraryId = 2;
    private const int FirstTestId = 3;

    /// <summary>
    /// The order must match MemberTypes and the writes in Write's loop, and the names must match
    /// those that ReadTest looks up.
    /// </summary>
    private static readonly string[] Members = ["name", "group", "version", "state", "isSegxpExperiment"];

    /// <summary>String, string, primitive, string, primitive; then which two primitives: Int32 and Boolean.</summary>
    private static ReadOnlySpan<byte> MemberTypes => [1, 1, 0, 1, 0, 8, 1];

    /// <summary>An empty text is an empty list. Anything else but an array of tests is refused with an exception.</summary>
    public static ABTestTest[] Read(string text)
    {
        if (text is "")
            return [];

        var bytes = Convert.FromBase64String(text);
        var root = NrbfDecoder.Decode(new MemoryStream(bytes));
        // A few bytes can claim billions of empty elements.
        if (
            root is not SZArrayRecord<SerializationRecord> array
            || !Is(array, $"{ClassName}[]")
            || array.Length > bytes.Length
        )
            throw new SerializationException("The stored value is not a list of tests.");
        return Array.ConvertAll(array.GetArray(), ReadTest);
    }

    public static string Write(IReadOnlyList<ABTestTest> tests)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        // Strings take the ids after the last test: with two tests, the tests have 3 and 4 and the
        // first string gets 5.
        var nextId = FirstTestId + tests.Count;

        // The root, no header, version 1.0.
        Record(SerializationRecordType.SerializedStreamHeader, ArrayId, -1, 1, 0);
        Record(SerializationRecordType.BinaryLibrary, LibraryId);
        writer.Write(Library);
        WriteArray();
        for (var i = 0; i < tests.Count; i++)
        {
            // The first test spells out the class and later ones point back to it: the second test
            // writes its own id, 4, and then 3.
            if (i == 0)
                WriteClass();
            else
                Record(SerializationRecordType.ClassWithId, FirstTestId + i, FirstTestId);
            WriteText(tests[i].Name);
            WriteText(tests[i].Group);
            writer.Write(tests[i].Version);
            WriteText(tests[i].State);
            writer.Write(tests[i].IsSegxpExperiment);
        }
        Record(SerializationRecordType.MessageEnd);
        return Convert.ToBase64String(bytes.ToArray());

        void WriteArray()
        {
            const byte singleDimension = 0;
            const int rank = 1;
            const byte ofClass = 4;
            Record(SerializationRecordType.BinaryArray, ArrayId);
            writer.Write(singleDimension);
            writer.Write(rank);
            writer.Write(tests.Count);
            writer.Write(ofClass);
            writer.Write(ClassName);
            writer.Write(LibraryId);
            // The array holds references only. They point forward to the ids under which the loop
            // in Write then stores the tests.
            for (var i = 0; i < tests.Count; i++)
                Record(SerializationRecordType.MemberReference, FirstTestId + i);
        }

        void WriteClass()
        {
            Record(SerializationRecordType.ClassWithMembersAndTypes, FirstTestId);
            writer.Write(ClassName);
            writer.Write(Members.Length);
            Array.ForEach(Members, writer.Write);
            writer.Write(MemberTypes);
            writer.Write(LibraryId);
        }

        void WriteText(string? text)
        {
            // A null is a record without an id, so nextId advances for real strings only.
            if (text is null)
            {
                Record(SerializationRecordType.ObjectNull);
                return;
            }
            Record(SerializationRecordType.BinaryObjectString, nextId++);
            writer.Write(text);
        }

        void Record(SerializationRecordType type, params ReadOnlySpan<int> numbers)
        {
            writer.Write((byte)type);
            foreach (var number in numbers)
                writer.Write(number);
        }
    }

    private static ABTestTest ReadTest(SerializationRecord? element) =>
        element is ClassRecord test && Is(test, ClassName)
            ? new ABTestTest
            {
                Name = test.GetString("name"),
                Group = test.GetString("group"),
                Version = test.GetInt32("version"),
                State = test.GetString("state"),
                IsSegxpExperiment = test.GetBoolean("isSegxpExperiment"),
            }
            : throw new SerializationException("The stored list holds something that is not a test.");

    /// <summary>
    /// FullName leaves out the assembly, so the text in Library plays no part in this comparison.
    /// </summary>
    private static bool Is(SerializationRecord record, string typeName) => record.TypeName.FullName == typeName;
}
