namespace BaseArchitecture.Variables;

/// <summary>A persistent variable as the variable database's import and export see it.</summary>
public interface IDBVariable
{
    /// <summary>Sets the variable from an imported, loosely typed value; each kind says what it accepts.</summary>
    void Update(object? value);

    /// <summary>The current value for export: an int, a float or a text.</summary>
    object? GetValue();
}
