namespace Lumenfold.Fault.Tests;

internal static class Chance
{
    extension(Random random)
    {
        public bool OneIn(int count) => random.Next(count) == 0;

        public T Pick<T>(params IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

        /// <summary>Does one of some things, each as often as its weight says.</summary>
        public void DoOneOf(params (int Weight, Action Act)[] choices)
        {
            int lot = random.Next(choices.Sum(choice => choice.Weight));
            choices.First(choice => (lot -= choice.Weight) < 0).Act();
        }
    }
}
