namespace Keltrava.Framework.Core.Legacy;

/// <summary>The kinds of value in a property list.</summary>
public enum PlistValueType
{
    dict_value,
    array_vaule,
    number_value,
    boolean_vaule,
    string_vaule,
    date_value,
    data_value,
}
