/// <summary>A table class's reader: fills the class from one loaded table file.</summary>
public delegate bool ReadData(IDataReader reader);
