namespace Game.Scripts.Config;

/// <summary>Marks a record that is stored as JSON.</summary>
internal interface ISaveModel;
