/// <summary>The templates of one kind of stage.</summary>
public abstract class TemplateChoice<T>
{
    public List<T> Objs = [];

    public T Obj => Objs[0];

    public T RandomObj => Dice.Pick(Objs);
}
